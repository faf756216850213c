namespace CloneGym.Engine.Rendering;

/// <summary>
/// The running cameras and views of one runtime, kept up to date by their enable and disable
/// hooks, so finding the main camera or the winning view never scans the scene.
/// </summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = [];
    private readonly List<FollowCamera> _views = [];
    private long _stamp;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<FollowCamera> Views => _views;

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    /// <summary>Registers a view that has just switched on and returns its turn: among equal priorities the latest wins.</summary>
    internal long Add(FollowCamera view)
    {
        if (!_views.Contains(view))
        {
            _views.Add(view);
        }

        return ++_stamp;
    }

    internal void Remove(FollowCamera view) => _views.Remove(view);
}
