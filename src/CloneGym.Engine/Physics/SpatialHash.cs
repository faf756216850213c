using System.Numerics;

namespace CloneGym.Engine.Physics;

/// <summary>
/// A uniform grid on X/Z for finding what may touch what. Items spanning several cells are
/// listed in each; cells hash into a fixed table, so a collision only adds candidates that the
/// exact test then drops. Everything is reused from frame to frame.
/// </summary>
internal sealed class SpatialHash(float cellSize)
{
    private const int TableSize = 4096;
    private const int MaxCellsPerItem = 256;

    private readonly int[] _heads = new int[TableSize];
    private readonly int[] _headStamps = new int[TableSize];
    private readonly List<int> _oversized = [];
    private readonly float _inverseCell = 1f / cellSize;
    private int[] _entryItem = new int[256];
    private int[] _entryNext = new int[256];
    private int[] _seen = new int[64];
    private int _entryCount;

    // Buckets whose stamp is not the current one are empty; starting at one makes a hash that was
    // never filled read as empty rather than as a bucket pointing at entry zero.
    private int _stamp = 1;
    private int _queryStamp;

    public void Clear()
    {
        _stamp++;
        _entryCount = 0;
        _oversized.Clear();
    }

    public void Insert(int item, Vector3 min, Vector3 max)
    {
        GrowSeen(item);
        Cells(min, max, out var x0, out var z0, out var x1, out var z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerItem)
        {
            _oversized.Add(item);
            return;
        }

        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var bucket = Bucket(x, z);
                if (_headStamps[bucket] != _stamp)
                {
                    _headStamps[bucket] = _stamp;
                    _heads[bucket] = -1;
                }

                if (_entryCount == _entryItem.Length)
                {
                    Array.Resize(ref _entryItem, _entryCount * 2);
                    Array.Resize(ref _entryNext, _entryCount * 2);
                }

                _entryItem[_entryCount] = item;
                _entryNext[_entryCount] = _heads[bucket];
                _heads[bucket] = _entryCount++;
            }
        }
    }

    /// <summary>Every item listed in a cell the box touches, once each, into <paramref name="found"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> found)
    {
        found.Clear();
        _queryStamp++;
        foreach (var item in _oversized)
        {
            Add(item, found);
        }

        Cells(min, max, out var x0, out var z0, out var x1, out var z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > TableSize)
        {
            // A query wider than the table visits every bucket anyway.
            for (var bucket = 0; bucket < TableSize; bucket++)
            {
                AddBucket(bucket, found);
            }

            return;
        }

        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                AddBucket(Bucket(x, z), found);
            }
        }
    }

    private static int Bucket(int x, int z) => (int)(((uint)(x * 73856093) ^ (uint)(z * 19349663)) & (TableSize - 1));

    private void AddBucket(int bucket, List<int> found)
    {
        if (_headStamps[bucket] != _stamp)
        {
            return;
        }

        for (var entry = _heads[bucket]; entry >= 0; entry = _entryNext[entry])
        {
            Add(_entryItem[entry], found);
        }
    }

    private void Add(int item, List<int> found)
    {
        if (_seen[item] != _queryStamp)
        {
            _seen[item] = _queryStamp;
            found.Add(item);
        }
    }

    private void GrowSeen(int item)
    {
        if (item >= _seen.Length)
        {
            Array.Resize(ref _seen, Math.Max(item + 1, _seen.Length * 2));
        }
    }

    private void Cells(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = ToCell(min.X);
        z0 = ToCell(min.Z);
        x1 = Math.Max(x0, ToCell(max.X));
        z1 = Math.Max(z0, ToCell(max.Z));
    }

    private int ToCell(float v) => (int)Math.Clamp(MathF.Floor(v * _inverseCell), -1e8f, 1e8f);
}
