/*
 * Checks when changes made through SavedState reach the store: together at the end of a frame, at
 * once on a pause, and on quitting. The constructor starts a runtime over an in-memory store that
 * the tests also read directly, through Stored and CommitCount. Tick plays one frame, and the
 * Writer behaviour runs test code inside it and notes the pause calls it gets.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Persistence;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class FrameCommitTests : IDisposable
{
    private readonly MemoryKeyValueStore _store = new();
    private readonly Runtime _runtime;

    public FrameCommitTests() => _runtime = new Runtime(new RuntimeOptions { Store = _store });

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Gives null for a key that is not in the store, whether it was never committed or has been
    /// deleted.
    /// </summary>
    private object? Stored(string key) => _store.LoadAll().GetValueOrDefault(key);

    [Fact]
    public void Values_change_at_once_and_reach_the_store_together_at_the_end_of_the_frame()
    {
        var writer = new GameObject("Writer").AddComponent<Writer>();
        writer.onUpdate = () =>
        {
            SavedState.SetFloat("money", 150f);
            SavedState.SetInt("levelPlayer", 2);
            // Taken in mid-frame: the new values already read back while the store still has
            // nothing. The defaults, 200 and 1, differ from the values written, so a fallback
            // would show up.
            writer.seen = (SavedState.GetFloat("money", 200f), SavedState.GetInt("levelPlayer", 1), Stored("money"));
        };

        _runtime.Tick(0.02f);

        Assert.Equal((150f, 2, (object?)null), writer.seen);
        // Two changed keys make one commit.
        Assert.Equal((1, (object?)150f, (object?)2), (_store.CommitCount, Stored("money"), Stored("levelPlayer")));

        writer.onUpdate = null;
        _runtime.Tick(0.02f);
        // A frame that changes nothing must not commit, so the count stays at 1.
        Assert.Equal(1, _store.CommitCount);
    }

    [Fact]
    public void A_deleted_key_reads_its_default_at_once_and_leaves_the_store_at_the_end_of_the_frame()
    {
        SavedState.SetString("offline", "2026-01-01T12:00:00");
        _runtime.Tick(0.02f);

        SavedState.DeleteKey("offline");

        Assert.Equal((false, "none"), (SavedState.HasKey("offline"), SavedState.GetString("offline", "none")));
        // The key is still stored here, since the deletion waits for the next tick like any other
        // change.
        Assert.NotNull(Stored("offline"));
        _runtime.Tick(0.02f);
        Assert.Null(Stored("offline"));
    }

    [Fact]
    public void Going_to_the_background_commits_at_once_what_the_pause_hooks_wrote()
    {
        var writer = new GameObject("Writer").AddComponent<Writer>();
        _runtime.Tick(0.02f);
        // Set after the tick, so nothing but the pause can carry it to the store.
        SavedState.SetInt("sound", 0);

        _runtime.SetPaused(true);

        Assert.Equal(((object?)0, (object?)"paused"), (Stored("sound"), Stored("offline")));
        Assert.Equal([true], writer.pauses);

        _runtime.SetPaused(false);
        Assert.Equal([true, false], writer.pauses);
        // The hook's value and the one set before it share a single commit, and coming back adds
        // none.
        Assert.Equal(1, _store.CommitCount);
    }

    [Fact]
    public void Quitting_commits_what_changed_since_the_last_frame()
    {
        var store = new MemoryKeyValueStore();
        var runtime = new Runtime(new RuntimeOptions { Store = store });
        runtime.Tick(0.02f);
        SavedState.SetFloat("money", 999f);
        Application.Quit();

        Assert.True(runtime.QuitRequested);
        // No tick follows the change, so the value can reach the store only through quitting and
        // disposal.
        runtime.Dispose();

        Assert.Equal(999f, store.LoadAll()["money"]);
    }

    [Fact]
    public void A_new_runtime_over_the_same_store_reads_what_the_last_one_saved()
    {
        SavedState.SetInt("chapter", 4);
        // The tick must come before the next runtime starts, or the store would not yet hold the
        // chapter.
        _runtime.Tick(0.02f);

        using var next = new Runtime(new RuntimeOptions { Store = _store });

        Assert.Equal(4, SavedState.GetInt("chapter"));
    }

    private sealed class Writer : Behaviour
    {
        public Action? onUpdate;
        public (float, int, object?) seen;
        public List<bool> pauses = [];

        protected internal override void Update() => onUpdate?.Invoke();

        protected internal override void OnApplicationPause(bool paused)
        {
            pauses.Add(paused);
            // Writes on the way to the background only, so coming back leaves nothing to commit.
            if (paused)
            {
                SavedState.SetString("offline", "paused");
            }
        }
    }
}
