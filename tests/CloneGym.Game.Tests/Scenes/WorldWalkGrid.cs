/*
 * Turns a scene's colliders into a grid of open and closed floor cells and answers whether one
 * point can be walked to from another. The constructor does the marking once, so the grid is a
 * snapshot: a barrier switched off later needs a new grid. Connected then floods the cells, and
 * IsOpen answers for a single point.
 */
using System.Numerics;
using CloneGym.Engine.Physics;

namespace CloneGym.Game.Tests.Scenes;

/// <summary>
/// An independent walkability check of a built scene: floor cells over walkable ground, minus
/// every running solid collider grown by a walker's radius, flooded from a start point. It
/// tells whether the scenery leaves a way through, whatever the navigation's own baking does.
/// </summary>
internal sealed class WorldWalkGrid
{
    private const float Cell = 0.25f;
    private const float Radius = 0.4f;
    /// <summary>
    /// Boxes that begin at or above this height are walked under and do not block.
    /// </summary>
    private const float StandingHeight = 1.8f;

    /// <summary>
    /// The grid's low corner; its Y holds world Z.
    /// </summary>
    private readonly Vector2 _min;
    private readonly int _columns;
    private readonly int _rows;
    private readonly bool[,] _open;

    public WorldWalkGrid(IReadOnlyList<Collider> colliders)
    {
        // Characters move; only the scenery shapes the way.
        var running = colliders.Where(c => c.enabled && c.gameObject.activeInHierarchy && !c.isTrigger && c is not CharacterController).ToList();
        // Bounds are world-aligned boxes, so a turned collider covers more floor than its real
        // shape. At least one walkable collider is needed, as Min throws on an empty list.
        var ground = running.Where(c => c.walkable).Select(c => c.WorldBounds()).ToList();
        var blockers = running.Where(c => !c.walkable).Select(c => c.WorldBounds())
            .Where(b => b.Max.Y > 0.05f && b.Min.Y < StandingHeight).ToList();

        _min = new Vector2(ground.Min(b => b.Min.X), ground.Min(b => b.Min.Z));
        var max = new Vector2(ground.Max(b => b.Max.X), ground.Max(b => b.Max.Z));
        _columns = (int)MathF.Ceiling((max.X - _min.X) / Cell);
        _rows = (int)MathF.Ceiling((max.Y - _min.Y) / Cell);
        _open = new bool[_columns, _rows];
        // Floor first, blockers second: Mark overwrites cells, so the other order would reopen the
        // blocked ones. Only ground whose top lies within 0.05 of height 0 counts as floor.
        Mark(ground.Where(b => MathF.Abs(b.Max.Y) < 0.05f), 0f, true);
        Mark(blockers, Radius, false);
    }

    /// <summary>Whether a walker standing at <paramref name="from"/> can walk to <paramref name="to"/>.</summary>
    public bool Connected(Vector3 from, Vector3 to)
    {
        var start = CellOf(from);
        var goal = CellOf(to);
        // A point in a closed cell or off the grid is unreachable, even from itself.
        if (!IsOpen(start) || !IsOpen(goal))
        {
            return false;
        }

        var seen = new bool[_columns, _rows];
        var queue = new Queue<(int X, int Z)>();
        queue.Enqueue(start);
        // Cells are marked when queued, not when taken out, so none is queued twice.
        seen[start.X, start.Z] = true;
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            if ((x, z) == goal)
            {
                return true;
            }

            // Steps go to the four side neighbours, so the flood cannot slip diagonally between
            // two blocked cells.
            foreach (var next in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                if (IsOpen(next) && !seen[next.Item1, next.Item2])
                {
                    seen[next.Item1, next.Item2] = true;
                    queue.Enqueue(next);
                }
            }
        }

        return false;
    }

    public bool IsOpen(Vector3 point) => IsOpen(CellOf(point));

    private bool IsOpen((int X, int Z) cell) =>
        cell.X >= 0 && cell.Z >= 0 && cell.X < _columns && cell.Z < _rows && _open[cell.X, cell.Z];

    /// <summary>
    /// Floor rounds down below the grid's corner too: -0.1 / 0.25 = -0.4 becomes -1, which is off
    /// the grid, where a plain cast would give cell 0.
    /// </summary>
    private (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - _min.X) / Cell), (int)MathF.Floor((point.Z - _min.Y) / Cell));

    /// <summary>
    /// A cell is marked if its centre lies in the box grown by the given margin. With the corner at
    /// 0, a blocker ending at x = 1 and grown by 0.4 closes the cell centred at 1.375 but not the
    /// one at 1.625.
    /// </summary>
    private void Mark(IEnumerable<(Vector3 Min, Vector3 Max)> boxes, float grow, bool open)
    {
        foreach (var (lo, hi) in boxes)
        {
            for (var x = 0; x < _columns; x++)
            {
                var cx = _min.X + (x + 0.5f) * Cell;
                if (cx < lo.X - grow || cx > hi.X + grow)
                {
                    continue;
                }

                for (var z = 0; z < _rows; z++)
                {
                    var cz = _min.Y + (z + 0.5f) * Cell;
                    if (cz >= lo.Z - grow && cz <= hi.Z + grow)
                    {
                        _open[x, z] = open;
                    }
                }
            }
        }
    }
}
