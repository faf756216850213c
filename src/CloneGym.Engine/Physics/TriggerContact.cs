namespace CloneGym.Engine.Physics;

/// <summary>Two colliders touching, the older one first; the key orders contacts by creation.</summary>
internal readonly record struct TriggerContact(long Key, Collider First, Collider Second) : IComparable<TriggerContact>
{
    public static TriggerContact Of(Collider a, Collider b) =>
        a.Order < b.Order
            ? new(((long)a.Order << 32) | (uint)b.Order, a, b)
            : new(((long)b.Order << 32) | (uint)a.Order, b, a);

    // Sorting through IComparable keeps List.Sort from wrapping a comparer in a new delegate each frame.
    public int CompareTo(TriggerContact other) => Key.CompareTo(other.Key);
}
