/*
 * Keeps cells in two parallel arrays ordered as a heap, smallest key at index 0, with the children
 * of i at 2i + 1 and 2i + 2. A cell may be pushed again with a better key, as entries are never
 * updated in place.
 */
namespace CloneGym.Engine.Navigation;

/// <summary>A binary min-heap of cells by key; stale entries are skipped by the caller when popped.</summary>
internal sealed class OpenList
{
    private int[] _node = new int[256];
    private float[] _key = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, float key)
    {
        if (Count == _node.Length)
        {
            Array.Resize(ref _node, Count * 2);
            Array.Resize(ref _key, Count * 2);
        }

        var i = Count++;
        // Larger parents slide down into the gap and the new entry is written once, where its
        // parent's key is no greater.
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_key[parent] <= key)
            {
                break;
            }

            _node[i] = _node[parent];
            _key[i] = _key[parent];
            i = parent;
        }

        _node[i] = node;
        _key[i] = key;
    }

    /// <summary>
    /// Requires Count above zero. The last entry refills the root's gap, sinking past smaller
    /// children.
    /// </summary>
    public int Pop()
    {
        var top = _node[0];
        var lastNode = _node[--Count];
        var lastKey = _key[Count];
        var i = 0;
        while (true)
        {
            var child = (i * 2) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && _key[child + 1] < _key[child])
            {
                child++;
            }

            if (_key[child] >= lastKey)
            {
                break;
            }

            _node[i] = _node[child];
            _key[i] = _key[child];
            i = child;
        }

        _node[i] = lastNode;
        _key[i] = lastKey;
        return top;
    }
}
