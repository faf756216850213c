using System.Numerics;

namespace CloneGym.Engine.Navigation;

/// <summary>An agent's current path: its corners, the one being walked to, and what is left of it.</summary>
internal sealed class AgentPath
{
    private readonly List<Vector3> _corners = [];

    public List<Vector3> Corners => _corners;

    public int Next { get; set; } = 1;

    public bool Done => Next >= _corners.Count;

    public Vector3 NextCorner => Done ? (_corners.Count > 0 ? _corners[^1] : Vector3.Zero) : _corners[Next];

    public Vector3 End => _corners.Count > 0 ? _corners[^1] : Vector3.Zero;

    public void Straight(Vector3 from, Vector3 to)
    {
        _corners.Clear();
        _corners.Add(from);
        _corners.Add(to);
        Next = 1;
    }

    public void Clear()
    {
        _corners.Clear();
        Next = 1;
    }

    /// <summary>The length still to walk from <paramref name="position"/> along the remaining corners.</summary>
    public float RemainingFrom(Vector3 position)
    {
        if (Done)
        {
            return 0f;
        }

        var total = Vector3.Distance(position, _corners[Next]);
        for (var i = Next + 1; i < _corners.Count; i++)
        {
            total += Vector3.Distance(_corners[i - 1], _corners[i]);
        }

        return total;
    }

    /// <summary>Walks <paramref name="distance"/> along the corners from <paramref name="position"/>, turning at each.</summary>
    public Vector3 Advance(Vector3 position, float distance)
    {
        while (distance > 0f && !Done)
        {
            var corner = _corners[Next];
            var gap = Vector3.Distance(position, corner);
            if (gap <= distance)
            {
                position = corner;
                distance -= gap;
                Next++;
            }
            else
            {
                position += (corner - position) / gap * distance;
                distance = 0f;
            }
        }

        return position;
    }
}
