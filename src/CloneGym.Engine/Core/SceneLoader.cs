namespace CloneGym.Engine.Core;

/// <summary>
/// The build order of named scene builders and the loading of one of them. A load requested
/// during a frame replaces the current scene at the end of that frame.
/// </summary>
public sealed class SceneLoader(Runtime runtime)
{
    private readonly List<(string Name, Action<Scene> Build)> _buildOrder = [];
    private int? _pending;

    public Scene? activeScene { get; private set; }

    public int sceneCountInBuildSettings => _buildOrder.Count;

    public IReadOnlyList<string> Names => _buildOrder.ConvertAll(s => s.Name);

    /// <summary>Adds a scene at the end of the build order.</summary>
    public void Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"Scene '{name}' is registered twice.");
        }

        _buildOrder.Add((name, build));
    }

    public void LoadScene(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            throw new ArgumentException($"No scene named '{name}' in the build order.");
        }

        _pending = index;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildOrder.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        }

        _pending = buildIndex;
    }

    /// <summary>Replaces the current scene at once; hosts and tests use it for the first scene.</summary>
    public void LoadNow(string name)
    {
        LoadScene(name);
        ProcessPendingLoad();
    }

    internal void ProcessPendingLoad()
    {
        if (_pending is not { } index)
        {
            return;
        }

        _pending = null;
        runtime.Objects.DestroyAllExceptKept();

        // The old scene's walkable ground goes with it; a scene that walks bakes its own.
        runtime.Navigation.Clear();
        var (name, build) = _buildOrder[index];
        activeScene = new Scene(name, index);
        runtime.Objects.BeginBatch();
        try
        {
            build(activeScene);
        }
        finally
        {
            runtime.Objects.EndBatch();
        }

        // A second copy of a kept object removes itself as it wakes; it must be gone before the
        // scene's first frame, so that it never starts or updates.
        runtime.Objects.ProcessDestroys(runtime.Time.timeAsDouble);
        SceneLoaded?.Invoke(activeScene);
    }

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    private int IndexOf(string name) => _buildOrder.FindIndex(s => s.Name == name);
}
