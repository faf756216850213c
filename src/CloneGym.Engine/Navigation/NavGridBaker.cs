/*
 * Builds the walkable grid from scene colliders in a fixed order of passes. Colliders are sorted
 * into ground and obstacles, the grid is sized over the ground alone, cells are raised to the
 * ground's top, and cells near obstacles are cut out. Only then come the cliff trim, the count,
 * the region labels and the straight runs, because each depends on the walkable flags left by the
 * passes before it. The two shape lists are scratch space shared by the passes, so one baker can
 * run only one bake at a time.
 */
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
    private readonly CliffTrim _cliffs = new();
    private readonly RegionLabels _regions = new();

    public void Bake(NavGrid grid, IReadOnlyList<Collider> colliders, float cellSize, float agentRadius)
    {
        Sort(colliders);
        // Without ground there are no bounds to size a grid from, so the grid drops to zero cells
        // and a zero walkable count.
        if (_ground.Count == 0)
        {
            grid.Clear();
            return;
        }

        // These start inverted so that the first shape replaces both; Y of each vector holds world
        // Z. Obstacles are left out, so one reaching past the ground does not enlarge the grid.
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

        // Cutting waits until all ground is raised, since an obstacle is judged against the final
        // height of each cell.
        foreach (var shape in _obstacles)
        {
            CutOut(grid, shape, agentRadius);
        }

        _cliffs.Trim(grid);

        var walkable = 0;
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (grid.Walkable[i])
            {
                walkable++;
            }
        }

        grid.WalkableCount = walkable;
        _regions.Label(grid);
        // The runs are looked up by the path search in place of walking cells, so a later change
        // to the walkable flags needs them built again.
        grid.Runs.Build(grid);
        _ground.Clear();
        _obstacles.Clear();
    }

    private static bool IsCharacter(GameObject obj)
    {
        foreach (var component in obj.Components)
        {
            // The "or" joins the two types inside the pattern, so the destroyed check applies to
            // both. A component that is merely disabled still marks a character.
            if (component is NavMeshAgent or CharacterController && !component.destroyed)
            {
                return true;
            }
        }

        return false;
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
        // The absolute value also accepts a box turned upside down; 0.999 allows a tilt of about
        // 2.5 degrees.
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
                    if (ShapeFootprint.Distance(shape, cx, cz) > 0f)
                    {
                        continue;
                    }
                }
                else if (!ShapeFootprint.TopAt(shape, cx, cz, out top))
                {
                    continue;
                }

                // The highest top wins whatever the order of shapes: tops of 0 and 1.2 over one
                // cell leave 1.2. Reset fills heights with negative infinity, so the first top
                // found is taken.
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
                // With ground at 0, a slab topping out at 0.04 is flush and a beam starting at 2
                // is overhead, so neither cuts; a crate from 0 to 1 does.
                var standsHere = shape.Max.Y > ground + FlushHeight && shape.Min.Y < ground + HeadRoom;
                if (standsHere && ShapeFootprint.Distance(shape, grid.CenterX(x), grid.CenterZ(z)) < radius)
                {
                    grid.Walkable[index] = false;
                }
            }
        }
    }

    /// <summary>
    /// Cells are clamped to the grid at one end each, so a shape wholly outside gives an empty
    /// range: cells 12 to 14 on a grid 10 wide become 12 to 9, and the loops never run.
    /// </summary>
    private static (int X0, int Z0, int X1, int Z1) CellRange(NavGrid grid, Vector3 min, Vector3 max, float margin) => (
        Math.Max(0, grid.CellX(min.X - margin)),
        Math.Max(0, grid.CellZ(min.Z - margin)),
        Math.Min(grid.Width - 1, grid.CellX(max.X + margin)),
        Math.Min(grid.Depth - 1, grid.CellZ(max.Z + margin)));
}
