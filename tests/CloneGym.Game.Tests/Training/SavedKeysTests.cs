/*
 * Pins down the texts and value types the game saves under, because a renamed or retyped key would
 * make a player's existing save read as defaults. One table gives the type of each fixed key, a
 * second pairs keys with what a loaded hub shows for them, and a third is a save written in raw
 * texts. The tests hold the constants found by reflection against the type table, play a session
 * and inspect its store, and load the hub over an empty store and over the raw save. Keys composed
 * from a name are recognised separately, by rebuilding them.
 */
using System.Reflection;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Scenes.World;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

public sealed class SavedKeysTests
{
    // The type each fixed key is kept under: one read with another type gets its default back.
    private static readonly Dictionary<string, Type> Types = new()
    {
        [SavedKeys.Money] = typeof(float),
        [SavedKeys.ShowBattleGround] = typeof(int),
        [SavedKeys.LevelMuscle] = typeof(int),
        [SavedKeys.LevelArms] = typeof(int),
        [SavedKeys.LevelLegs] = typeof(int),
        [SavedKeys.LevelBody] = typeof(int),
        [SavedKeys.LevelGrow] = typeof(int),
        [SavedKeys.LevelPlayer] = typeof(int),
        [SavedKeys.ExpPlayer] = typeof(int),
        [SavedKeys.FirstTimeIn] = typeof(int),
        [SavedKeys.LevelEnemy] = typeof(int),
        [SavedKeys.Fight] = typeof(int),
        [SavedKeys.DelayFight] = typeof(float),
        [SavedKeys.Offline] = typeof(string),
        [SavedKeys.FightingAvailable] = typeof(int),
        [SavedKeys.PlayerHair] = typeof(int),
        [SavedKeys.PlayerTrouser] = typeof(int),
        [SavedKeys.PlayerBeard] = typeof(int),
        [SavedKeys.OppHair] = typeof(int),
        [SavedKeys.OppTrouser] = typeof(int),
        [SavedKeys.OppBeard] = typeof(int),
        [SavedKeys.Idk] = typeof(int),
        [SavedKeys.CurrentSkin] = typeof(int),
        [SavedKeys.FirstTimeUseTimeAutoClick] = typeof(int),
        [SavedKeys.FirstTimeUseTimeX2Money] = typeof(int),
        [SavedKeys.JoinGame] = typeof(int),
        [SavedKeys.CurrentTut] = typeof(int),
        [SavedKeys.Sound] = typeof(int),
        [SavedKeys.Music] = typeof(int),
        [SavedKeys.AdsConsent] = typeof(int),
        [SavedKeys.SoundVolume] = typeof(float),
        [SavedKeys.MusicVolume] = typeof(float),
        [SavedKeys.UiScale] = typeof(float),
        [SavedKeys.FullScreen] = typeof(int),
    };

    /// <summary>
    /// Joined to the unlock and demo camera prefixes in TypeOf, so the keys composed for these two
    /// names count as known.
    /// </summary>
    private static readonly string[] ArenaCentres = ["CenterMap1", "CenterMap2"];

    // What the hub shows for each key it reads at start, and the default it shows on a fresh install.
    private static readonly (string Key, object Default, Func<TrainingHub, object> Shown)[] Readers =
    [
        (SavedKeys.Money, 200f, h => h.Manager.money),
        (SavedKeys.LevelPlayer, 1, h => h.Player.level),
        (SavedKeys.ExpPlayer, 0, h => h.Player.exp),
        (SavedKeys.CurrentTut, TutorialSteps.TapSpeedUp, _ => TutorialController.currentState),
        (SavedKeys.Sound, 1, _ => SoundManager.sound ? 1 : 0),
        (SavedKeys.Music, 1, _ => SoundManager.music ? 1 : 0),
        (SavedKeys.AdsConsent, 1, _ => CloneGym.Sdk.Ads.AdNetwork.HasUserConsent ? 1 : 0),
        (SavedKeys.Fight, 1, _ => UIManager.availableFight ? 1 : 0),
        (SavedKeys.FirstTimeUseTimeAutoClick, 0, h => h.Game.Find<BoosterManager>().firstTimeAutoClick ? 0 : 1),
        (SavedKeys.FirstTimeUseTimeX2Money, 0, h => h.Game.Find<BoosterManager>().firstTimeX2Money ? 0 : 1),
        (SavedKeys.Level("BicepCurl"), 1, h => h.Machine("BicepCurl").currentLevel),
        (SavedKeys.Level("Lunge"), 1, h => h.Machine("Lunge").currentLevel),
    ];

    // A save as an earlier build left it on a player's disk: these texts are what the hub must find.
    private static readonly Dictionary<string, object> EarlierSave = new()
    {
        ["money"] = 1234.5f,
        ["levelPlayer"] = 2,
        ["expPlayer"] = 3,
        ["CurrentTut"] = 3,
        ["sound"] = 0,
        ["music"] = 0,
        ["adsConsent"] = 0,
        ["fight"] = 0,
        ["firstTimeUseTimeAutoClick"] = 1,
        ["firstTimeUseTimeX2Money"] = 1,
        ["levelBicepCurl"] = 7,
        ["levelLunge"] = 4,
    };

    /// <summary>
    /// The constants come by reflection, so one added to SavedKeys without an entry in Types fails
    /// here until its type is decided.
    /// </summary>
    [Fact]
    public void Every_fixed_key_has_one_type_and_its_own_text()
    {
        var keys = FixedKeys();

        // Compared on the reflected array, because two constants with the same text would silently
        // share one entry in Types: an index initializer overwrites instead of throwing.
        Assert.Equal(keys.Length, keys.Distinct().Count());
        Assert.Equal(keys.Order(StringComparer.Ordinal), Types.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Plays through the steps that save something, then checks the store from both sides: nothing
    /// unknown or wrongly typed is in it, and the values the steps must have left are.
    /// </summary>
    [Fact]
    public void A_session_of_training_buying_levelling_and_pausing_writes_only_the_known_keys_with_their_types()
    {
        // Created outside the hub's block, so it can still be read once the hub is disposed.
        var store = new MemoryKeyValueStore();
        string[] exercises;
        using (var hub = new TrainingHub(store))
        {
            // Copied to an array while the hub is alive: the names are reached through its game
            // manager, and a lazy query would run only after disposal.
            exercises = hub.Exercises.Select(l => l.name).ToArray();
            hub.Manager.money = 5000f;
            hub.Machine("BicepCurl").UpgradeLessons();
            hub.WalkInto("Arm");
            hub.WaitUntil(() => hub.Clones().All(c => c.startTraining), 10f, "the clone to train");
            // The experience table is indexed by the current level, so entry 1 takes a level 1
            // player to level 2, the value expected below.
            hub.Player.UpdateExp(hub.Player.maxExp[1]);
            hub.Wait(2f);
            hub.Zone("Arm").CallDoppBack();
            hub.Wait(4f);
            // With true the music setting is the one flipped: it starts at 1 on a fresh store and
            // is expected as 0 below.
            hub.Game.Find<SoundManager>().ToggleSetting(true);
            // Pausing comes last, so whatever the game saves on a pause is in the store too.
            hub.Game.Runtime.SetPaused(true);
        }

        var saved = store.LoadAll();
        foreach (var (key, value) in saved)
        {
            // A null type means an unknown key. It has to be ruled out first, since the second
            // message reads the type's name even when its check passes.
            var type = TypeOf(key, exercises);
            Assert.True(type is not null, $"unexpected key '{key}'");
            Assert.True(type == value.GetType(), $"'{key}' kept as {value.GetType().Name}, not {type!.Name}");
        }

        Assert.Equal(2, saved[SavedKeys.Level("BicepCurl")]);
        Assert.Equal(2, saved[SavedKeys.LevelPlayer]);
        Assert.Equal(0, saved[SavedKeys.FirstTimeIn]);
        Assert.Equal(0, saved[SavedKeys.Music]);
        Assert.Contains(SavedKeys.Money, saved.Keys);
        Assert.Contains(SavedKeys.Offline, saved.Keys);
    }

    [Fact]
    public void The_exercise_names_make_nine_distinct_keys_that_clash_with_no_fixed_key()
    {
        using var hub = new TrainingHub();
        var keys = hub.Exercises.Select(l => l.LevelKey).ToArray();

        // Both sides are sorted, so only the set of keys matters and not the order in which zones
        // or machines are listed.
        Assert.Equal(ZoneBuilder.MachineNames.SelectMany(m => m).Select(SavedKeys.Level).Order(), keys.Order());
        // Exercise keys share the "level" prefix with fixed ones: an exercise named "Player" would
        // compose "levelPlayer" and overwrite the player's own level.
        Assert.Empty(keys.Intersect(FixedKeys()));
    }

    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        using var hub = new TrainingHub();

        // The key sits in both tuples only so that a failure names the entry that differs.
        Assert.All(Readers, r => Assert.Equal((r.Key, r.Default), (r.Key, r.Shown(hub))));
    }

    [Fact]
    public void A_save_left_by_an_earlier_build_is_read_back_under_the_same_keys()
    {
        // The save must be committed before the hub is built, because the values are read while it
        // loads.
        var store = new MemoryKeyValueStore();
        store.Commit(EarlierSave.ToDictionary(p => p.Key, p => (object?)p.Value));
        using var hub = new TrainingHub(store);

        // EarlierSave is indexed by the constant's current text, so a renamed constant throws here
        // for want of an entry. A value the hub failed to find would show its default instead,
        // such as 200 for money rather than 1234.5.
        Assert.All(Readers, r => Assert.Equal((r.Key, EarlierSave[r.Key]), (r.Key, r.Shown(hub))));
    }

    /// <summary>
    /// Takes the public string constants only. IsLiteral leaves out static readonly fields, and
    /// methods that compose keys, such as Level, are not fields at all.
    /// </summary>
    private static string[] FixedKeys() =>
        typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();

    /// <summary>
    /// Looks in the fixed table first, then among the composed keys, and returns null for a key
    /// that neither knows.
    /// </summary>
    private static Type? TypeOf(string key, string[] exercises)
    {
        if (Types.TryGetValue(key, out var type))
        {
            return type;
        }

        // Lesson names are a zone name followed by a slot from 0 to 2, such as "Arm0".
        var lessons = ZoneBuilder.ZoneNames.SelectMany(zone => Enumerable.Range(0, 3).Select(slot => zone + slot));
        var composed = exercises.Select(SavedKeys.Level)
            .Concat(lessons.Select(SavedKeys.CurrentTools))
            .Concat(ArenaCentres.Select(SavedKeys.Unlocked))
            .Concat(ArenaCentres.Select(SavedKeys.ShowDemoCam));
        // Composed keys of all four kinds hold an int, so one membership test is enough.
        return composed.Contains(key) ? typeof(int) : null;
    }
}
