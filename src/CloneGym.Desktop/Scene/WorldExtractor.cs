using System.Numerics;
using CloneGym.Desktop.Characters;
using CloneGym.Desktop.Rendering;
using CloneGym.Engine.Animation;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;

namespace CloneGym.Desktop.Scene;

/// <summary>
/// Reads the running scene and fills a frame's render queue: primitives, characters with their
/// costume and held weights, effects and ribbons. It only reads; the game never sees it.
/// </summary>
public sealed class WorldExtractor
{
    private readonly RenderQueue _scratch = new();
    private readonly Dictionary<Animator, int> _heldWeights = [];
    private readonly List<(SkinnedMeshRenderer Body, Animator? Animator)> _bodies = [];

    /// <summary>Fills <paramref name="queue"/> with what the scene shows; characters wholly outside
    /// <paramref name="view"/> (most of the plaza's crowd and the arena's fighters, most frames)
    /// are left out before they are posed.</summary>
    public void Fill(Runtime runtime, RenderQueue queue, in ViewFrustum view)
    {
        _scratch.Clear();
        _heldWeights.Clear();
        _bodies.Clear();
        var objects = runtime.Objects.All;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.transform.parent is null && !obj.destroyed)
            {
                Visit(obj.transform, null, held: false, obj.isStatic);
            }
        }

        foreach (var (body, animator) in _bodies)
        {
            int? held = animator is not null && _heldWeights.TryGetValue(animator, out var model) ? model : null;
            var input = CharacterReader.Read(body, animator, held);
            var (centre, radius) = HumanoidPainter.Bounds(input);
            if (input.Scale > 0.01f && view.Touches(Mirror.Point(centre), radius))
            {
                HumanoidPainter.Paint(_scratch, input, CharacterReader.Alpha(body));
            }
        }

        Mirror.Into(_scratch, queue);
    }

    // Walking down from each root carries what the parents say: the nearest animator (the
    // character an object belongs to), whether it is held in a hand, and whether it is scenery.
    private void Visit(Transform node, Animator? animator, bool held, bool isStatic)
    {
        var obj = node.gameObject;
        if (!obj.activeSelf || obj.destroyed)
        {
            return;
        }

        var own = obj.GetComponent<Animator>();
        animator = own ?? animator;

        // A character is never scenery, even while it stands under scenery (the player in a gate).
        isStatic &= own is null;
        if (obj.GetComponent<BoneAttachment>() is not null)
        {
            held = true;
            if (animator is not null)
            {
                // The models of a holder are its children in weight order; the painter draws its own.
                _heldWeights[animator] = Math.Clamp(node.GetSiblingIndex(), 0, 4);
            }
        }

        // Indexed: a foreach over the read-only list would box an enumerator for every object, every frame.
        var components = obj.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
            {
                case { destroyed: true }:
                    break;
                case MeshRenderer mesh when mesh.enabled && !held:
                    AddMesh(mesh, isStatic);
                    break;
                case ParticleSystem effect:
                    ParticlePainter.Paint(_scratch, effect);
                    break;
                case LineRenderer line when line.enabled:
                    AddLine(line);
                    break;
                case SkinnedMeshRenderer body when body.enabled:
                    _bodies.Add((body, animator));
                    break;
            }
        }

        for (var i = 0; i < node.childCount; i++)
        {
            Visit(node.GetChild(i), animator, held, isStatic);
        }
    }

    private void AddMesh(MeshRenderer mesh, bool isStatic)
    {
        var material = mesh.sharedMaterial;
        var color = material?.color ?? Engine.Rendering.Color.white;
        var (kind, local) = MeshShapes.For(mesh.shape);
        var world = local * mesh.transform.localToWorldMatrix;
        var surface = material is null ? SurfaceKind.Lit : MeshShapes.Surface(material);
        var item = new DrawItem(kind, world, Colors.ToRaylib(color), surface);
        if (isStatic)
        {
            _scratch.AddStatic(item);
        }
        else
        {
            _scratch.Add(item);
        }
    }

    // A "dash" line is drawn as dashes one texture unit apart that slide along with the
    // material's texture offset, so the line seems to flow from its first point to its last.
    private void AddLine(LineRenderer line)
    {
        var points = line.Points;
        var material = line.sharedMaterial;
        var color = Colors.ToRaylib(material?.color ?? Engine.Rendering.Color.white);
        var dashed = material?.texture == "dash";
        var scroll = material?.mainTextureOffset.X ?? 0f;
        var along = 0f;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var delta = b - a;
            var length = delta.Length();
            if (length < 1e-4f)
            {
                continue;
            }

            var width = line.startWidth + (line.endWidth - line.startWidth) * (i + 0.5f) / Math.Max(1, points.Count - 1);
            var direction = delta / length;
            var rotation = Vec(direction);
            if (!dashed)
            {
                AddRibbon(a, b, rotation, width, color);
            }
            else
            {
                AddDashes(a, direction, length, along - scroll, rotation, width, color);
            }

            along += length;
        }
    }

    private void AddDashes(Vector3 start, Vector3 direction, float length, float phase, Quaternion rotation, float width, Raylib_cs.Color color)
    {
        const float Period = 1f;
        const float Dash = 0.55f;

        // The first dash may have begun on the segment before.
        var s = -(((phase % Period) + Period) % Period);
        for (; s < length; s += Period)
        {
            var from = MathF.Max(s, 0f);
            var to = MathF.Min(s + Dash, length);
            if (to - from > 0.02f)
            {
                AddRibbon(start + direction * from, start + direction * to, rotation, width, color);
            }
        }
    }

    private void AddRibbon(Vector3 a, Vector3 b, Quaternion rotation, float width, Raylib_cs.Color color)
    {
        var world = DrawItem.Compose((a + b) * 0.5f, rotation, new Vector3(width, 0.02f, Vector3.Distance(a, b)));
        _scratch.Add(MeshKind.Cube, world, color, SurfaceKind.Unlit);
    }

    private static Quaternion Vec(Vector3 direction) => Engine.Maths.Vec.LookRotation(direction);
}
