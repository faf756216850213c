/*
 * Tests when SavedStateService passes changes to its store, and what it does when the store
 * refuses them. RecordingStore takes the place of a database: it records each accepted commit,
 * counts attempts and throws for as many commits as Failures says. Changes gather in the service
 * until Flush, FlushNow or Dispose sends them as one dictionary, in which null marks a deleted
 * key. After a failure the changes stay pending, and plain flushes are partly skipped to spare the
 * store.
 */
using CloneGym.Engine.Persistence;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SavedStateServiceTests
{
    [Fact]
    public void A_flush_commits_only_the_keys_changed_since_the_last_one()
    {
        var store = new RecordingStore(new Dictionary<string, object> { ["money"] = 200f, ["sound"] = 1 });
        var saved = new SavedStateService(store);

        // Nothing has changed yet, so this flush must not commit, and neither may the last of the
        // three. The two writes to money count as one change with the later value, and deleting a
        // key that was never there counts as none.
        saved.Flush();
        saved.SetFloat("money", 150f);
        saved.SetFloat("money", 120f);
        saved.DeleteKey("sound");
        saved.DeleteKey("never-saved");
        saved.Flush();
        saved.Flush();

        var commit = Assert.Single(store.Commits);
        Assert.Equal(new Dictionary<string, object?> { ["money"] = 120f, ["sound"] = null }, commit);
    }

    [Fact]
    public void A_failed_commit_keeps_the_changes_says_why_and_the_next_good_one_clears_it()
    {
        var store = new RecordingStore([]) { Failures = 1 };
        var lines = new List<string>();
        var saved = new SavedStateService(store) { Log = lines.Add };
        saved.SetInt("levelPlayer", 3);

        saved.Flush();

        Assert.Equal("the disk is full", saved.WriteProblem);
        Assert.Equal(3, saved.GetInt("levelPlayer"));
        saved.SetInt("expPlayer", 5);
        // Failures is back at 0 by now, so a commit would succeed. That Commits stays empty shows
        // this flush was skipped, and the next one sends both changes together.
        saved.Flush();
        Assert.Empty(store.Commits);
        saved.Flush();

        Assert.Null(saved.WriteProblem);
        Assert.Equal(new Dictionary<string, object?> { ["levelPlayer"] = 3, ["expPlayer"] = 5 }, Assert.Single(store.Commits));
        Assert.Equal(["Progress can't be saved: the disk is full; the game keeps it and tries again.", "Progress is saved again."], lines);
    }

    [Fact]
    public void A_store_that_keeps_failing_is_asked_less_and_less_often_but_a_pause_always_tries()
    {
        var store = new RecordingStore([]) { Failures = int.MaxValue };
        var saved = new SavedStateService(store);
        saved.SetInt("sound", 0);

        for (var frame = 0; frame < 200; frame++)
        {
            saved.Flush();
        }

        // Trying on each of the 200 frames would give 200 attempts. The range leaves the exact
        // waiting pattern open, but asks for both retries and growing restraint.
        Assert.InRange(store.Attempts, 6, 20);
        var before = store.Attempts;
        saved.FlushNow();
        Assert.Equal(before + 1, store.Attempts);
    }

    [Fact]
    public void Closing_with_a_store_that_still_fails_logs_the_loss_instead_of_throwing()
    {
        var store = new RecordingStore([]) { Failures = int.MaxValue };
        var lines = new List<string>();
        var saved = new SavedStateService(store) { Log = lines.Add };
        saved.SetFloat("money", 10f);

        saved.Dispose();

        Assert.True(store.Disposed);
        // The loss must be the last line logged, whatever was logged before it.
        Assert.Equal("Progress since the last save was lost on closing: the disk is full.", lines[^1]);
    }

    [Fact]
    public void Disposing_commits_what_is_left_and_closes_the_store()
    {
        var store = new RecordingStore([]);
        var saved = new SavedStateService(store);
        saved.SetString("offline", "12/22/2026 23:04:05");

        saved.Dispose();

        Assert.Single(store.Commits);
        Assert.True(store.Disposed);
    }

    private sealed class RecordingStore(Dictionary<string, object> initial) : IKeyValueStore
    {
        public List<Dictionary<string, object?>> Commits { get; } = [];

        public int Failures { get; set; }

        public int Attempts { get; private set; }

        public bool Disposed { get; private set; }

        public IReadOnlyDictionary<string, object> LoadAll() => initial;

        public void Commit(IReadOnlyDictionary<string, object?> changes)
        {
            // Counted before the throw, so refused commits are included.
            Attempts++;
            if (Failures > 0)
            {
                Failures--;
                throw new SaveWriteException("the disk is full");
            }

            // Copied, so the record stays right even if the caller clears or reuses its
            // dictionary.
            Commits.Add(new Dictionary<string, object?>(changes));
        }

        public void Dispose() => Disposed = true;
    }
}
