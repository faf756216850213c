using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;

namespace CloneGym.Game.Tests.Scenes;

/// <summary>Puts a throwaway camera on a view's pose to see where world points land on the portrait screen.</summary>
internal static class WorldViewProbe
{
    /// <summary>Whether <paramref name="point"/> is in front of <paramref name="view"/> and inside the screen by <paramref name="margin"/> (a fraction of it).</summary>
    public static bool Sees(FollowCamera view, Vector3 point, float margin = 0.05f)
    {
        var probe = new GameObject("ViewProbe");
        try
        {
            var (position, rotation) = view.Pose();
            probe.transform.SetPositionAndRotation(position, rotation);
            var camera = probe.AddComponent<Camera>();
            camera.fieldOfView = view.fieldOfView;
            var screen = camera.WorldToScreenPoint(point);
            var x = screen.X / camera.pixelWidth;
            var y = screen.Y / camera.pixelHeight;
            return screen.Z > 0 && x > margin && x < 1 - margin && y > margin && y < 1 - margin;
        }
        finally
        {
            Component.Destroy(probe);
        }
    }
}
