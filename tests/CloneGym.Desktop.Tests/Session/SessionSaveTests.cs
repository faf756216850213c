/*
 * Follows a save through a start and through play: the folder is locked against a second session,
 * bad values are replaced, and backups are taken at the start and again as play time passes.
 * WriteSave prepares a file before a session opens it, and PlayFor moves game time forward by
 * ticking the runtime, so ten minutes of play need no real waiting. The static game state is
 * shared by all sessions, hence the reset around each test.
 */
using CloneGym.Desktop.Session;
using CloneGym.Engine.Persistence;
using CloneGym.Game.Autoplay;
using CloneGym.Game.Core;
using CloneGym.Game.Training;

namespace CloneGym.Desktop.Tests.Session;

/// <summary>What a start does with the save it finds: one copy per folder, values mended, a backup taken.</summary>
[Collection(OneGameAtATime.Name)]
public sealed class SessionSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("clonegym-session-save-").FullName;

    public SessionSaveTests() => StaticState.Reset();

    public void Dispose()
    {
        StaticState.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_and_the_first_plays_on_untouched()
    {
        using var first = GameSession.Open(_folder, seed: 1, scene: null, log: _ => { });

        var error = Assert.Throws<SaveInUseException>(() => GameSession.Open(_folder, seed: 1, scene: null, log: _ => { }));

        Assert.Equal($"another copy of the game is using {_folder}", error.Message);
        // The refused second start must not have touched the shared game state: 200 at the start
        // plus 25 makes the 225 read back. It is read from the store itself, which shows that the
        // first session still writes to disk.
        GameManager.instance!.UpdateMoney(25f, null);
        first.Runtime.Tick(1f / 45f);
        Assert.Null(first.SaveProblem);
        Assert.Equal(225f, first.Runtime.Saved.Store.LoadAll()["money"]);
    }

    [Fact]
    public void Out_of_range_values_are_mended_with_one_line_each_and_the_rest_of_the_save_plays_on()
    {
        WriteSave(new()
        {
            ["levelBicepCurl"] = 0,
            ["levelLunge"] = 9999,
            ["levelPlayer"] = 9999,
            ["money"] = float.NaN,
            ["expPlayer"] = 75,
            ["sound"] = 0,
        });
        var lines = new List<string>();

        using var session = GameSession.Open(_folder, seed: 1, scene: null, log: lines.Add);
        for (var frame = 0; frame < 90; frame++)
        {
            session.Runtime.Tick(1f / 45f);
        }

        // Four values are out of range: the two exercise levels, the player level and the money.
        // The experience of 75 and the sound setting of 0 are allowed and must cause no line.
        Assert.Equal(3 + 1, lines.Count(line => line.StartsWith("Saved value", StringComparison.Ordinal)));
        Assert.Contains("Saved value \"money\" is NaN: 200 is kept instead.", lines);
        Assert.Contains("Saved value \"levelPlayer\" is 9999, above 40: 40 is kept instead.", lines);
        Assert.Equal(200f, GameManager.instance!.money);
        var saved = session.Runtime.Saved;
        // Too low goes up to the lowest allowed value (0 becomes 1), too high comes down to the
        // highest (9999 becomes 50 or 40). The sound stays at 0, so a valid zero is not taken for
        // a missing value.
        Assert.Equal((1, 50, 40, 0), (saved.GetInt("levelBicepCurl"), saved.GetInt("levelLunge"), saved.GetInt("levelPlayer"), saved.GetInt("sound")));
        // Not an exact match, because the frames played above may have added experience.
        Assert.True(saved.GetInt("expPlayer") >= 75);
    }

    [Fact]
    public void A_start_takes_a_backup_of_the_save_it_found()
    {
        WriteSave(new() { ["money"] = 777f });

        // Opening alone must take the backup, so nothing is done in the session.
        using (GameSession.Open(_folder, seed: 1, scene: null, log: _ => { }))
        {
        }

        var backup = Assert.Single(new SaveBackups(_folder).List());
        using var store = new SqliteKeyValueStore(backup);
        Assert.Equal(777f, store.LoadAll()["money"]);
    }

    [Fact]
    public void Another_backup_is_taken_after_each_ten_minutes_of_play()
    {
        using var session = GameSession.Open(_folder, seed: 1, scene: null, log: _ => { });
        var backups = new SaveBackups(_folder);
        Assert.Single(backups.List());

        // Stops a second short of the interval to show that no backup comes early. The two seconds
        // after the money is added then cross it.
        PlayFor(session, SessionSave.BackupInterval - 1);
        Assert.Single(backups.List());
        GameManager.instance!.UpdateMoney(5000f, null);
        PlayFor(session, 2);

        var newest = backups.List();
        Assert.Equal(2, newest.Count);
        // The list has the newest backup first. Only that one can hold the added 5000, since the
        // first was taken before it.
        using var store = new SqliteKeyValueStore(newest[0]);
        Assert.True((float)store.LoadAll()["money"] >= 5000f);
    }

    [Fact]
    public void Every_key_the_game_writes_while_it_is_played_has_a_rule()
    {
        using var session = GameSession.Open(_folder, seed: 3, scene: null, log: _ => { });
        var player = new AutoPlayer(seed: 3);
        var seen = new HashSet<string>();
        // Played for four minutes, then on until the player is back in the hub, where a pause is stamped.
        for (var frame = 0; frame < 45 * 240 || (Game.Ui.UIManager.instance is null && frame < 45 * 360); frame++)
        {
            player.Step(session.Runtime);
            session.Runtime.Tick(1f / 45f);
            // The keys are gathered once per second of game time rather than only at the end, so a
            // key that is written and later removed is still seen.
            if (frame % 45 == 0)
            {
                seen.UnionWith(session.Runtime.Saved.Values.Keys);
            }
        }

        // Pausing writes the "offline" key, so the keys are gathered once more afterwards.
        session.Pause(true);
        seen.UnionWith(session.Runtime.Saved.Values.Keys);

        Assert.Contains("offline", seen);
        Assert.DoesNotContain(seen, key => SavedKeySchema.Instance.RuleFor(key) is null);
        // Having a rule is not enough: the values the game itself wrote must also pass, or the
        // next start would replace them.
        Assert.Empty(SavedValueCheck.Check(session.Runtime.Saved.Values, SavedKeySchema.Instance));
    }

    /// <summary>
    /// Ticks in steps of a tenth of a second until at least the given time has passed, so 2 seconds
    /// take 20 ticks.
    /// </summary>
    private static void PlayFor(GameSession session, double seconds)
    {
        const float step = 1f / 10f;
        for (var played = 0.0; played < seconds; played += step)
        {
            session.Runtime.Tick(step);
        }
    }

    /// <summary>
    /// The store is closed on return, so the session opened next has the file to itself.
    /// </summary>
    private void WriteSave(Dictionary<string, object?> values)
    {
        using var store = new SqliteKeyValueStore(Path.Combine(_folder, SaveOpener.FileName));
        store.Commit(values);
    }
}
