using CloneGym.Engine.Persistence;

namespace CloneGym.Engine.Tests.Persistence;

public sealed class SavedStateServiceTests
{
    [Fact]
    public void A_flush_commits_only_the_keys_changed_since_the_last_one()
    {
        var store = new RecordingStore(new Dictionary<string, object> { ["money"] = 200f, ["sound"] = 1 });
        var saved = new SavedStateService(store);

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
    public void Changes_of_a_failed_commit_are_kept_for_the_next_flush()
    {
        var store = new RecordingStore([]) { FailNext = true };
        var saved = new SavedStateService(store);
        saved.SetInt("levelPlayer", 3);

        Assert.Throws<IOException>(saved.Flush);
        saved.SetInt("expPlayer", 5);
        saved.Flush();

        Assert.Equal(new Dictionary<string, object?> { ["levelPlayer"] = 3, ["expPlayer"] = 5 }, Assert.Single(store.Commits));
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

        public bool FailNext { get; set; }

        public bool Disposed { get; private set; }

        public IReadOnlyDictionary<string, object> LoadAll() => initial;

        public void Commit(IReadOnlyDictionary<string, object?> changes)
        {
            if (FailNext)
            {
                FailNext = false;
                throw new IOException("disk full");
            }

            Commits.Add(new Dictionary<string, object?>(changes));
        }

        public void Dispose() => Disposed = true;
    }
}
