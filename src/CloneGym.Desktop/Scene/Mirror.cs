using System.Numerics;
using CloneGym.Desktop.Rendering;

namespace CloneGym.Desktop.Scene;

/// <summary>
/// The game's world has +X on the right when looking along +Z; the window's 3D space has it on the
/// left. Every world matrix is conjugated by a flip of X (S·W·S), which keeps its handedness (so
/// faces keep their winding) while placing the scene the way the game sees it.
/// </summary>
public static class Mirror
{
    private static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 p) => new(-p.X, p.Y, p.Z);

    public static Matrix4x4 World(in Matrix4x4 world) => Flip * world * Flip;

    /// <summary>Copies every item of <paramref name="source"/> into <paramref name="target"/>, mirrored.</summary>
    public static void Into(RenderQueue source, RenderQueue target)
    {
        // By index: a foreach over the read-only lists would box an enumerator each frame.
        for (var i = 0; i < source.Opaque.Count; i++)
        {
            var item = source.Opaque[i];
            target.Add(item with { World = World(item.World) });
        }

        for (var i = 0; i < source.Transparent.Count; i++)
        {
            var item = source.Transparent[i];
            target.Add(item with { World = World(item.World) });
        }

        for (var i = 0; i < source.Static.Count; i++)
        {
            var item = source.Static[i];
            target.AddStatic(item with { World = World(item.World) });
        }
    }
}
