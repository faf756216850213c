/*
 * Finds the pair of keys around the requested moment and blends them with an S-curve, so there
 * must be at least one key and they must run in ascending time.
 */
namespace CloneGym.Desktop.Characters;

/// <summary>A looping or one-shot track of key poses at moments 0..1, sampled with a smooth
/// ease between neighbours.</summary>
internal sealed class PoseKeys((float At, JointPose Pose)[] keys, bool loop)
{
    private readonly (float At, JointPose Pose)[] _keys = keys;

    public JointPose Sample(float normalizedTime)
    {
        // A loop keeps only the fraction, so 2.25 and -0.75 both become 0.25.
        var t = loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        if (t <= _keys[0].At)
        {
            return _keys[0].Pose;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].At)
            {
                var (a, pa) = _keys[i - 1];
                var (b, pb) = _keys[i];
                var f = (t - a) / MathF.Max(b - a, 1e-5f);
                return JointPose.Lerp(pa, pb, f * f * (3f - 2f * f));
            }
        }

        var last = _keys[^1].Pose;
        // Past the last key a loop eases back to the first pose, arriving at 1.
        return loop ? JointPose.Lerp(last, _keys[0].Pose, Smooth((t - _keys[^1].At) / MathF.Max(1f - _keys[^1].At, 1e-5f))) : last;
    }

    private static float Smooth(float f) => f * f * (3f - 2f * f);
}
