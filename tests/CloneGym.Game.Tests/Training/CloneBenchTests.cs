/*
 * Checks that no mesh of the bench a tool holder carries overlaps the box filled by a standing
 * body. The holder is built on a bare object, and Bounds turns each piece into an axis-aligned box
 * in the clone's space, where the test compares it with _body.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Training;

public sealed class CloneBenchTests
{
    // The widest body form standing, in the clone's own space: chest, belly, hips and thighs.
    private static readonly (Vector3 Min, Vector3 Max) _body = (new Vector3(-0.56f, 0.3f, -0.34f), new Vector3(0.56f, 1.9f, 0.36f));

    [Fact]
    public void No_bench_piece_pokes_into_a_standing_clone()
    {
        using var game = new GameHarness();
        game.Runtime.Objects.BeginBatch();
        var clone = new GameObject("Clone");
        var holder = ToolHolderBuilder.Build(clone.transform, new GameObject("Charge"));
        game.Runtime.Objects.EndBatch();

        // Inactive pieces are included so that a hidden bench is still measured; the check below
        // stops an empty list from passing the loop unseen.
        var pieces = holder.bench!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var (min, max) = Bounds(piece.transform, clone.transform);
            // Boxes overlap only if their ranges cross on all three axes. The comparisons are
            // strict, so a piece that starts exactly at y 1.9 touches the body and passes.
            var inside = min.X < _body.Max.X && max.X > _body.Min.X && min.Y < _body.Max.Y && max.Y > _body.Min.Y && min.Z < _body.Max.Z && max.Z > _body.Min.Z;
            Assert.False(inside, $"{piece.transform.parent!.name}/{piece.name} reaches into the clone's body ({min}..{max})");
        }
    }

    // A unit cube's corners through the piece's transform, read in the clone's space.
    private static (Vector3 Min, Vector3 Max) Bounds(Transform piece, Transform clone)
    {
        // Starting from the opposite extremes lets the first corner replace both values. All eight
        // corners are needed, since a turned piece can have its lowest or highest point at any of
        // them.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            foreach (var y in new[] { -0.5f, 0.5f })
            {
                foreach (var z in new[] { -0.5f, 0.5f })
                {
                    var local = clone.InverseTransformPoint(piece.TransformPoint(new Vector3(x, y, z)));
                    min = Vector3.Min(min, local);
                    max = Vector3.Max(max, local);
                }
            }
        }

        return (min, max);
    }
}
