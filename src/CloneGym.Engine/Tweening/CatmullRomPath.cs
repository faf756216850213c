using System.Numerics;

namespace CloneGym.Engine.Tweening;

/// <summary>
/// A Catmull-Rom curve through a start point and waypoints, walked at an even speed: the curve is
/// sampled a fixed number of times per segment and progress is mapped onto its length.
/// </summary>
internal sealed class CatmullRomPath
{
    public const int SamplesPerSegment = 10;

    private readonly Vector3[] _waypoints;
    private readonly Vector3[] _points;
    private readonly float[] _lengths;

    public CatmullRomPath(Vector3[] waypoints)
    {
        _waypoints = (Vector3[])waypoints.Clone();
        _points = new Vector3[_waypoints.Length + 1];
        _lengths = new float[(_waypoints.Length * SamplesPerSegment) + 1];
    }

    public int Segments => _waypoints.Length;

    public float Length => _lengths[^1];

    /// <summary>Lays the curve from <paramref name="start"/> through the waypoints and measures it.</summary>
    public void Build(Vector3 start)
    {
        _points[0] = start;
        Array.Copy(_waypoints, 0, _points, 1, _waypoints.Length);
        var previous = start;
        for (var i = 1; i < _lengths.Length; i++)
        {
            var point = AtParameter((float)i / SamplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    /// <summary>The point a share <paramref name="progress"/> (0 to 1) of the way along the curve's length.</summary>
    public Vector3 Evaluate(float progress)
    {
        if (Segments == 0)
        {
            return _points[0];
        }

        progress = Math.Clamp(progress, 0f, 1f);
        var total = Length;
        if (total <= 0f)
        {
            return AtParameter(progress * Segments);
        }

        var distance = progress * total;
        var index = Array.BinarySearch(_lengths, distance);
        if (index >= 0)
        {
            return AtParameter((float)index / SamplesPerSegment);
        }

        var upper = Math.Min(~index, _lengths.Length - 1);
        var lower = upper - 1;
        var span = _lengths[upper] - _lengths[lower];
        var fraction = span > 0f ? (distance - _lengths[lower]) / span : 0f;
        return AtParameter((lower + fraction) / SamplesPerSegment);
    }

    /// <summary>The curve at a parameter counted in segments: 0 is the start, n the n-th waypoint.</summary>
    private Vector3 AtParameter(float u)
    {
        var segment = Math.Clamp((int)MathF.Floor(u), 0, Segments - 1);
        var t = u - segment;
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        // Ends are mirrored so the curve leaves the start and reaches the last point without a kink.
        var p0 = segment > 0 ? _points[segment - 1] : (2f * p1) - p2;
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : (2f * p2) - p1;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * t)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
