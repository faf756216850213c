namespace CloneGym.Game.Tests.Training;

public sealed class SavedKeysTests
{
    // Every fixed key of the game with its type; composed keys are checked below.
    private static readonly Dictionary<string, Type> Allowed = new()
    {
        ["money"] = typeof(float),
        ["ShowBattleGround"] = typeof(int),
        ["levelMuscle"] = typeof(int),
        ["levelArms"] = typeof(int),
        ["levelLegs"] = typeof(int),
        ["LevelBody"] = typeof(int),
        ["levelGrow"] = typeof(int),
        ["levelPlayer"] = typeof(int),
        ["expPlayer"] = typeof(int),
        ["firstTimeIn"] = typeof(int),
        ["levelEnemy"] = typeof(int),
        ["fight"] = typeof(int),
        ["delayFight"] = typeof(float),
        ["offline"] = typeof(string),
        ["fightingAvailable"] = typeof(int),
        ["playerHair"] = typeof(int),
        ["playerTrouser"] = typeof(int),
        ["playerBeard"] = typeof(int),
        ["oppHair"] = typeof(int),
        ["oppTrouser"] = typeof(int),
        ["oppBeard"] = typeof(int),
        ["idk"] = typeof(int),
        ["currentSkin"] = typeof(int),
        ["firstTimeUseTimeAutoClick"] = typeof(int),
        ["firstTimeUseTimeX2Money"] = typeof(int),
        ["joingame"] = typeof(int),
        ["CurrentTut"] = typeof(int),
        ["sound"] = typeof(int),
        ["music"] = typeof(int),
    };

    private static readonly string[] Exercises =
        ["BicepCurl", "BenchCurl", "HammerCurl", "Lunge", "Squat", "Deadlift", "ChestPress", "InclineFly", "ShoulderPress"];

    private static readonly string[] LessonNames = ["Arm0", "Arm1", "Arm2", "Leg0", "Leg1", "Leg2", "Body0", "Body1", "Body2"];

    [Fact]
    public void A_session_of_training_buying_and_levelling_writes_only_the_known_keys_with_their_types()
    {
        var store = new CloneGym.Engine.Persistence.MemoryKeyValueStore();
        using (var hub = new TrainingHub(store))
        {
            hub.Manager.money = 5000f;
            hub.Machine("BicepCurl").UpgradeLessons();
            hub.WalkInto("Arm");
            hub.WaitUntil(() => hub.Clones().All(c => c.startTraining), 10f, "the clone to train");
            hub.Player.UpdateExp(hub.Player.maxExp[1]);
            hub.Wait(2f);
            hub.Zone("Arm").CallDoppBack();
            hub.Wait(4f);
        }

        var saved = store.LoadAll();
        foreach (var (key, value) in saved)
        {
            Assert.True(TypeOf(key) is { } type, $"unexpected key '{key}'");
            Assert.IsType(TypeOf(key)!, value);
        }

        Assert.Equal(2, saved["levelBicepCurl"]);
        Assert.Equal(2, saved["levelPlayer"]);
        Assert.Equal(0, saved["firstTimeIn"]);
        Assert.Contains("money", saved.Keys);
    }

    [Fact]
    public void The_exercise_names_make_nine_distinct_keys_that_clash_with_no_other_key()
    {
        using var hub = new TrainingHub();
        var keys = hub.Exercises.Select(l => l.LevelKey).ToArray();

        Assert.Equal(Exercises.Select(e => "level" + e).Order(), keys.Order());
        Assert.Empty(keys.Intersect(Allowed.Keys));
    }

    private static Type? TypeOf(string key)
    {
        if (Allowed.TryGetValue(key, out var type))
        {
            return type;
        }

        if (Exercises.Any(e => key == "level" + e) || LessonNames.Any(l => key == "currentTools" + l)
            || key is "unlockedCenterMap1" or "unlockedCenterMap2" or "ShowDemoCamCenterMap1" or "ShowDemoCamCenterMap2")
        {
            return typeof(int);
        }

        return null;
    }
}
