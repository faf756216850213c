using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>
/// The baked walkable grid: square cells on X/Z, each walkable or not, with its ground height
/// and the connected region it belongs to. The bake leaves no two walkable neighbours whose
/// heights differ by more than <see cref="MaxClimb"/>, so a walkable cell can be entered from
/// any walkable neighbour (a diagonal needs both cells beside it walkable too).
/// </summary>
internal sealed class NavGrid
{
    public const float MaxClimb = 0.45f;

    public float CellSize { get; private set; } = 0.5f;

    public float OriginX { get; private set; }

    public float OriginZ { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public int CellCount => Width * Depth;

    public int WalkableCount { get; set; }

    public bool[] Walkable { get; private set; } = [];

    public float[] Height { get; private set; } = [];

    public int[] Region { get; private set; } = [];

    public StraightRuns Runs { get; } = new();

    /// <summary>Sizes the grid over a rectangle; arrays are kept when they are big enough.</summary>
    public void Reset(float cellSize, float minX, float minZ, float maxX, float maxZ)
    {
        CellSize = cellSize;
        OriginX = MathF.Floor(minX / cellSize) * cellSize;
        OriginZ = MathF.Floor(minZ / cellSize) * cellSize;
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - OriginX) / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - OriginZ) / cellSize));
        var count = Width * Depth;
        if (Walkable.Length < count)
        {
            Walkable = new bool[count];
            Height = new float[count];
            Region = new int[count];
        }

        Array.Clear(Walkable, 0, count);
        Array.Fill(Height, float.NegativeInfinity, 0, count);
        Array.Clear(Region, 0, count);
        WalkableCount = 0;
    }

    public void Clear()
    {
        Width = 0;
        Depth = 0;
        WalkableCount = 0;
    }

    public int Index(int x, int z) => (z * Width) + x;

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public int CellX(float worldX) => (int)Math.Clamp(MathF.Floor((worldX - OriginX) / CellSize), -1e7f, 1e7f);

    public int CellZ(float worldZ) => (int)Math.Clamp(MathF.Floor((worldZ - OriginZ) / CellSize), -1e7f, 1e7f);

    public float CenterX(int x) => OriginX + ((x + 0.5f) * CellSize);

    public float CenterZ(int z) => OriginZ + ((z + 0.5f) * CellSize);

    public Vector3 Center(int index) => new(CenterX(index % Width), Height[index], CenterZ(index / Width));

    /// <summary>The walkable cell under a world point, or -1.</summary>
    public int WalkableCellAt(Vector3 point)
    {
        var x = CellX(point.X);
        var z = CellZ(point.Z);
        if (!InBounds(x, z))
        {
            return -1;
        }

        var index = Index(x, z);
        return Walkable[index] ? index : -1;
    }

    public bool Free(int x, int z) => InBounds(x, z) && Walkable[Index(x, z)];

    /// <summary>
    /// True when the straight line between two points stays on walkable cells with no step too
    /// high; where it passes exactly through a cell corner both side cells must be free.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var x = CellX(from.X);
        var z = CellZ(from.Z);
        var endX = CellX(to.X);
        var endZ = CellZ(to.Z);
        if (!InBounds(x, z) || !InBounds(endX, endZ))
        {
            return false;
        }

        if (!Walkable[Index(x, z)])
        {
            return false;
        }

        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = stepX != 0 ? CellSize / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? CellSize / MathF.Abs(dz) : float.PositiveInfinity;
        var maxX = stepX != 0 ? (((stepX > 0 ? x + 1 : x) * CellSize) + OriginX - from.X) / dx : float.PositiveInfinity;
        var maxZ = stepZ != 0 ? (((stepZ > 0 ? z + 1 : z) * CellSize) + OriginZ - from.Z) / dz : float.PositiveInfinity;
        var guard = Width + Depth + 4;
        // Stop at the end cell, or once the next crossing lies past the end point (an end on a
        // cell border can otherwise be stepped over).
        while ((x != endX || z != endZ) && MathF.Min(maxX, maxZ) <= 1f + 1e-5f && guard-- > 0)
        {
            if (MathF.Abs(maxX - maxZ) < 1e-6f)
            {
                if (!Free(x + stepX, z) || !Free(x, z + stepZ))
                {
                    return false;
                }

                x += stepX;
                z += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                x += stepX;
                maxX += deltaX;
            }
            else
            {
                z += stepZ;
                maxZ += deltaZ;
            }

            if (!Free(x, z))
            {
                return false;
            }
        }

        return true;
    }
}
