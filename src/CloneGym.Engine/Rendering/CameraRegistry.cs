using System.Runtime.CompilerServices;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// The running cameras and views of one runtime, kept up to date by their enable and disable
/// hooks, so finding the main camera or the winning view never scans the scene.
/// </summary>
internal sealed class CameraRegistry
{
    private static readonly ConditionalWeakTable<Runtime, CameraRegistry> PerRuntime = [];

    public List<Camera> Cameras { get; } = [];

    public List<FollowCamera> Views { get; } = [];

    public static CameraRegistry Current => PerRuntime.GetValue(Runtime.Current, _ => new CameraRegistry());
}
