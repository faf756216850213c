using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Physics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// Bakes the grid from the colliders on live, active objects: solid colliders marked walkable
/// are the ground (their top surface gives the height); other solid colliders standing on that
/// ground, widened by the agent radius, are cut out. Characters (objects with an agent or a
/// character controller) and triggers are neither.
/// </summary>
internal sealed class NavGridBaker
{
    /// <summary>Anything whose top is this close to the ground is flooring, not an obstacle.</summary>
    private const float FlushHeight = 0.05f;

    /// <summary>Anything whose bottom is this far above the ground passes over the agents' heads.</summary>
    private const float HeadRoom = 2f;

    private readonly List<ColliderShape> _ground = [];
    private readonly List<ColliderShape> _obstacles = [];
    private int[] _queue = [];
    private bool[] _cliff = [];

    public void Bake(NavGrid grid, IReadOnlyList<Collider> colliders, float cellSize, float agentRadius)
    {
        Sort(colliders);
        if (_ground.Count == 0)
        {
            grid.Clear();
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in _ground)
        {
            min = Vector2.Min(min, new Vector2(shape.Min.X, shape.Min.Z));
            max = Vector2.Max(max, new Vector2(shape.Max.X, shape.Max.Z));
        }

        grid.Reset(cellSize, min.X, min.Y, max.X, max.Y);
        foreach (var shape in _ground)
        {
            RaiseGround(grid, shape);
        }

        foreach (var shape in _obstacles)
        {
            CutOut(grid, shape, agentRadius);
        }

        TrimCliffs(grid);

        var walkable = 0;
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (grid.Walkable[i])
            {
                walkable++;
            }
        }

        grid.WalkableCount = walkable;
        LabelRegions(grid);
        grid.Runs.Build(grid);
        _ground.Clear();
        _obstacles.Clear();
    }

    private static bool IsCharacter(GameObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is NavMeshAgent or CharacterController && !component.destroyed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The top of a shape straight above (x, z), or false when (x, z) is outside it.</summary>
    private static bool TopAt(in ColliderShape shape, float x, float z, out float top)
    {
        top = float.NegativeInfinity;
        if (shape.Kind == ShapeKind.Box)
        {
            // The face whose normal points most upward is the top; intersect the vertical line with it.
            var (axis, half, other1, half1, other2, half2) = UpperFace(shape);
            if (MathF.Abs(axis.Y) < 1e-4f)
            {
                return false;
            }

            var facePoint = shape.Center + (axis * half);
            top = facePoint.Y - (((axis.X * (x - facePoint.X)) + (axis.Z * (z - facePoint.Z))) / axis.Y);
            var onFace = new Vector3(x, top, z) - facePoint;
            return MathF.Abs(Vector3.Dot(onFace, other1)) <= half1 && MathF.Abs(Vector3.Dot(onFace, other2)) <= half2;
        }

        Geometry.ClosestBetweenSegments(shape.A, shape.B, new Vector3(x, -1e6f, z), new Vector3(x, 1e6f, z), out var core, out _);
        var flat = new Vector2(core.X - x, core.Z - z).LengthSquared();
        if (flat > shape.Radius * shape.Radius)
        {
            return false;
        }

        top = MathF.Max(shape.A.Y, shape.B.Y) + MathF.Sqrt((shape.Radius * shape.Radius) - flat);
        return true;
    }

    private static (Vector3 Axis, float Half, Vector3 Other1, float Half1, Vector3 Other2, float Half2) UpperFace(in ColliderShape box)
    {
        var h = box.HalfExtents;
        var ax = box.AxisX * MathF.Sign(box.AxisX.Y);
        var ay = box.AxisY * MathF.Sign(box.AxisY.Y);
        var az = box.AxisZ * MathF.Sign(box.AxisZ.Y);
        if (MathF.Abs(box.AxisY.Y) >= MathF.Abs(box.AxisX.Y) && MathF.Abs(box.AxisY.Y) >= MathF.Abs(box.AxisZ.Y))
        {
            return (ay, h.Y, box.AxisX, h.X, box.AxisZ, h.Z);
        }

        return MathF.Abs(box.AxisX.Y) >= MathF.Abs(box.AxisZ.Y)
            ? (ax, h.X, box.AxisY, h.Y, box.AxisZ, h.Z)
            : (az, h.Z, box.AxisX, h.X, box.AxisY, h.Y);
    }

    /// <summary>Horizontal distance from (x, z) to the shape's footprint.</summary>
    private static float FootprintDistance(in ColliderShape shape, float x, float z)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            var center = shape.Center;
            return MathF.Max(0f, new Vector2(center.X - x, center.Z - z).Length() - shape.Radius);
        }

        if (MathF.Abs(shape.AxisY.Y) > 0.999f)
        {
            // Upright box: a rectangle turned about Y.
            var dx = x - shape.Center.X;
            var dz = z - shape.Center.Z;
            var along = MathF.Abs((dx * shape.AxisX.X) + (dz * shape.AxisX.Z)) - shape.HalfExtents.X;
            var across = MathF.Abs((dx * shape.AxisZ.X) + (dz * shape.AxisZ.Z)) - shape.HalfExtents.Z;
            return new Vector2(MathF.Max(0f, along), MathF.Max(0f, across)).Length();
        }

        var ox = MathF.Max(0f, MathF.Max(shape.Min.X - x, x - shape.Max.X));
        var oz = MathF.Max(0f, MathF.Max(shape.Min.Z - z, z - shape.Max.Z));
        return new Vector2(ox, oz).Length();
    }

    private void Sort(IReadOnlyList<Collider> colliders)
    {
        _ground.Clear();
        _obstacles.Clear();
        foreach (var collider in colliders)
        {
            if (collider.isTrigger || !collider.enabled || collider.destroyed || !collider.gameObject.activeInHierarchy || IsCharacter(collider.gameObject))
            {
                continue;
            }

            (collider.walkable ? _ground : _obstacles).Add(collider.WorldShape());
        }
    }

    private static void RaiseGround(NavGrid grid, in ColliderShape shape)
    {
        var (x0, z0, x1, z1) = CellRange(grid, shape.Min, shape.Max, 0f);
        var upright = shape.Kind == ShapeKind.Box && MathF.Abs(shape.AxisY.Y) > 0.999f;
        for (var z = z0; z <= z1; z++)
        {
            var cz = grid.CenterZ(z);
            for (var x = x0; x <= x1; x++)
            {
                var cx = grid.CenterX(x);
                var index = grid.Index(x, z);
                float top;
                if (upright)
                {
                    // Most ground is a flat box: its top is level, its footprint a turned rectangle.
                    top = shape.Max.Y;
                    if (FootprintDistance(shape, cx, cz) > 0f)
                    {
                        continue;
                    }
                }
                else if (!TopAt(shape, cx, cz, out top))
                {
                    continue;
                }

                if (top > grid.Height[index])
                {
                    grid.Height[index] = top;
                    grid.Walkable[index] = true;
                }
            }
        }
    }

    private static void CutOut(NavGrid grid, in ColliderShape shape, float radius)
    {
        var (x0, z0, x1, z1) = CellRange(grid, shape.Min, shape.Max, radius);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = grid.Index(x, z);
                if (!grid.Walkable[index])
                {
                    continue;
                }

                var ground = grid.Height[index];
                var standsHere = shape.Max.Y > ground + FlushHeight && shape.Min.Y < ground + HeadRoom;
                if (standsHere && FootprintDistance(shape, grid.CenterX(x), grid.CenterZ(z)) < radius)
                {
                    grid.Walkable[index] = false;
                }
            }
        }
    }

    private static (int X0, int Z0, int X1, int Z1) CellRange(NavGrid grid, Vector3 min, Vector3 max, float margin) => (
        Math.Max(0, grid.CellX(min.X - margin)),
        Math.Max(0, grid.CellZ(min.Z - margin)),
        Math.Min(grid.Width - 1, grid.CellX(max.X + margin)),
        Math.Min(grid.Depth - 1, grid.CellZ(max.Z + margin)));

    /// <summary>
    /// Drops both cells of every neighbouring pair whose heights differ by more than a step, so
    /// that a deck's rim and the ground at its foot are never walked between.
    /// </summary>
    private void TrimCliffs(NavGrid grid)
    {
        if (_cliff.Length < grid.CellCount)
        {
            _cliff = new bool[grid.CellCount];
        }

        var low = float.PositiveInfinity;
        var high = float.NegativeInfinity;
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (grid.Walkable[i])
            {
                low = MathF.Min(low, grid.Height[i]);
                high = MathF.Max(high, grid.Height[i]);
            }
        }

        if (high - low <= NavGrid.MaxClimb)
        {
            return;
        }

        Array.Clear(_cliff, 0, grid.CellCount);
        var any = false;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var index = grid.Index(x, z);
                if (!grid.Walkable[index])
                {
                    continue;
                }

                // Forward half of the neighbourhood only: each pair is looked at once.
                Compare(grid, index, x + 1, z, ref any);
                Compare(grid, index, x - 1, z + 1, ref any);
                Compare(grid, index, x, z + 1, ref any);
                Compare(grid, index, x + 1, z + 1, ref any);
            }
        }

        if (!any)
        {
            return;
        }

        for (var i = 0; i < grid.CellCount; i++)
        {
            if (_cliff[i])
            {
                grid.Walkable[i] = false;
            }
        }
    }

    private void Compare(NavGrid grid, int index, int x, int z, ref bool any)
    {
        if (!grid.InBounds(x, z))
        {
            return;
        }

        var other = grid.Index(x, z);
        if (grid.Walkable[other] && MathF.Abs(grid.Height[other] - grid.Height[index]) > NavGrid.MaxClimb)
        {
            _cliff[index] = true;
            _cliff[other] = true;
            any = true;
        }
    }

    /// <summary>Numbers the connected areas (1, 2, ...) so that unreachable targets are known without a search.</summary>
    private void LabelRegions(NavGrid grid)
    {
        if (_queue.Length < grid.CellCount)
        {
            _queue = new int[grid.CellCount];
        }

        var region = 0;
        for (var seed = 0; seed < grid.CellCount; seed++)
        {
            if (!grid.Walkable[seed] || grid.Region[seed] != 0)
            {
                continue;
            }

            region++;
            grid.Region[seed] = region;
            int head = 0, tail = 0;
            _queue[tail++] = seed;
            while (head < tail)
            {
                var cell = _queue[head++];
                var cx = cell % grid.Width;
                var cz = cell / grid.Width;
                // Four neighbours suffice: a diagonal move needs both cells beside it free anyway.
                Flood(grid, cx + 1, cz, region, ref tail);
                Flood(grid, cx - 1, cz, region, ref tail);
                Flood(grid, cx, cz + 1, region, ref tail);
                Flood(grid, cx, cz - 1, region, ref tail);
            }
        }
    }

    private void Flood(NavGrid grid, int x, int z, int region, ref int tail)
    {
        if (!grid.Free(x, z))
        {
            return;
        }

        var next = grid.Index(x, z);
        if (grid.Region[next] == 0)
        {
            grid.Region[next] = region;
            _queue[tail++] = next;
        }
    }
}
