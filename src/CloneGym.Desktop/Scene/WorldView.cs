using System.Numerics;
using CloneGym.Desktop.Rendering;
using CloneGym.Engine.Core;

namespace CloneGym.Desktop.Scene;

/// <summary>Where the game's main camera looks from, in the window's (mirrored) 3D space.</summary>
public static class WorldView
{
    public static WorldCamera From(Engine.Rendering.Camera? camera)
    {
        if (camera is null)
        {
            return new WorldCamera(new Vector3(0, 12, -14), Vector3.Zero, 50f);
        }

        var position = camera.transform.position;
        var target = position + camera.transform.forward * 10f;
        return new WorldCamera(Mirror.Point(position), Mirror.Point(target), camera.verticalFieldOfView);
    }
}
