using System.Numerics;
using CloneGym.Engine.Core;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// A shake of the camera's position: the offset runs out from rest through a chain of random
/// points, each roughly opposite the one before (bent by up to <c>randomness</c> degrees), and
/// back to rest. With fade-out the points shrink toward the end. Drawn once at the start, so a
/// shake costs nothing per frame.
/// </summary>
public sealed class CameraShake
{
    private readonly Vector3[] _points;
    private readonly float[] _times;
    private bool _killed;

    /// <param name="duration">Seconds; with <paramref name="speedBased"/>, world units per second along the shake's path.</param>
    /// <param name="strength">Largest offset, in world units.</param>
    /// <param name="vibrato">Turns per second (per shake when speed-based).</param>
    /// <param name="randomness">How far, in degrees, each turn may stray from straight back.</param>
    /// <param name="fadeOut">Whether the turns shrink to nothing by the end.</param>
    /// <param name="speedBased">Whether <paramref name="duration"/> is a speed, so the shake lasts its path's length over it.</param>
    public CameraShake(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool speedBased = false)
    {
        var turns = Math.Max(2, speedBased ? vibrato : (int)MathF.Round(vibrato * Math.Max(0f, duration)));
        _points = new Vector3[turns + 2];
        var random = Runtime.Current.Random;
        var direction = Maths.Vec.Normalized(random.InsideUnitSphere());
        if (direction == Vector3.Zero)
        {
            direction = Maths.Vec.Up;
        }

        for (var i = 1; i <= turns; i++)
        {
            var size = fadeOut ? strength * (turns - i + 1) / turns : strength;
            _points[i] = direction * size;
            direction = Turn(-direction, random.Range(0f, Math.Clamp(randomness, 0f, 180f)), random.InsideUnitSphere());
        }

        _times = new float[_points.Length];
        var length = 0f;
        for (var i = 1; i < _points.Length; i++)
        {
            length += Vector3.Distance(_points[i - 1], _points[i]);
        }

        this.duration = speedBased ? (duration > 0f ? length / duration : 0f) : Math.Max(0f, duration);
        for (var i = 1; i < _points.Length; i++)
        {
            _times[i] = this.duration * i / (_points.Length - 1);
        }
    }

    /// <summary>How long the shake lasts, in seconds.</summary>
    public float duration { get; }

    public float elapsed { get; private set; }

    public bool isPlaying => !_killed && elapsed < duration;

    /// <summary>Stops the shake; the camera goes back to rest on the next frame.</summary>
    public void Kill() => _killed = true;

    /// <summary>The offset <paramref name="time"/> seconds into the shake.</summary>
    public Vector3 OffsetAt(float time)
    {
        if (time <= 0f || time >= duration)
        {
            return Vector3.Zero;
        }

        var segment = Math.Min(_points.Length - 2, (int)(time / duration * (_points.Length - 1)));
        var t = (time - _times[segment]) / (_times[segment + 1] - _times[segment]);
        return Vector3.Lerp(_points[segment], _points[segment + 1], Math.Clamp(t, 0f, 1f));
    }

    internal Vector3 Advance(float deltaTime)
    {
        elapsed += deltaTime;
        return isPlaying ? OffsetAt(elapsed) : Vector3.Zero;
    }

    private static Vector3 Turn(Vector3 back, float degrees, Vector3 toward)
    {
        var axis = Vector3.Cross(back, toward);
        if (axis.LengthSquared() < 1e-8f)
        {
            axis = Vector3.Cross(back, MathF.Abs(back.Y) < 0.9f ? Maths.Vec.Up : Maths.Vec.Right);
        }

        return Maths.Vec.Normalized(Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.Mathf.Deg2Rad)));
    }
}
