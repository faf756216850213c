using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Characters;

/// <summary>Adds body parts to the queue relative to a joint frame, with the character's
/// see-through alpha applied to every colour.</summary>
internal readonly struct PartBrush(RenderQueue queue, byte alpha)
{
    public void Part(MeshKind mesh, Matrix4x4 frame, Vector3 offset, Vector3 size, Color color) =>
        queue.Add(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * frame, Tint(color));

    public void Part(MeshKind mesh, Matrix4x4 frame, Vector3 offset, Quaternion rotation, Vector3 size, Color color) =>
        queue.Add(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(offset) * frame, Tint(color));

    /// <summary>A part spanning two world points, its local y along the span.</summary>
    public void Span(MeshKind mesh, Vector3 from, Vector3 to, float thickness, float lengthScale, Color color)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-5f)
        {
            return;
        }

        var rotation = CloneGym.Engine.Maths.Vec.FromUp(axis / length);
        queue.Add(mesh, DrawItem.Compose((from + to) * 0.5f, rotation, new Vector3(thickness, length * lengthScale, thickness)), Tint(color));
    }

    private Color Tint(Color c) => alpha == 255 ? c : new Color(c.R, c.G, c.B, (byte)(c.A * alpha / 255));
}
