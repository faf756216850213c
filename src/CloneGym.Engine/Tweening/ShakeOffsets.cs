using System.Numerics;
using CloneGym.Engine.Randomness;

namespace CloneGym.Engine.Tweening;

/// <summary>
/// The stops of a shake: offsets that swing roughly back and forth (turned by up to the randomness
/// angle each time), shrinking when it fades out, and a last stop at zero so the shake ends where it began.
/// </summary>
internal sealed class ShakeOffsets
{
    private readonly Vector3[] _stops;
    private readonly float _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;

    public ShakeOffsets(float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        _stops = new Vector3[Math.Max(2, (int)(vibrato * duration))];
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    public void Roll(RandomSource random)
    {
        var direction = Normalize(random.InsideUnitSphere());
        var last = _stops.Length - 1;
        for (var i = 0; i < last; i++)
        {
            var size = _fadeOut ? _strength * (last - i) / last : _strength;
            _stops[i] = direction * size;
            var axis = Normalize(random.InsideUnitSphere());
            var turn = random.Range(-_randomness, _randomness) * (MathF.PI / 180f);
            direction = Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(axis, turn));
        }

        _stops[last] = Vector3.Zero;
    }

    /// <summary>The offset at <paramref name="progress"/> (0 to 1), moving straight from stop to stop.</summary>
    public Vector3 Evaluate(float progress)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        if (progress >= 1f)
        {
            return Vector3.Zero;
        }

        var position = progress * _stops.Length;
        var index = (int)position;
        var from = index == 0 ? Vector3.Zero : _stops[index - 1];
        return Vector3.Lerp(from, _stops[index], position - index);
    }

    private static Vector3 Normalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-4f ? v / length : Vector3.UnitX;
    }
}
