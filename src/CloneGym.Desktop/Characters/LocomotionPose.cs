namespace CloneGym.Desktop.Characters;

/// <summary>Standing, walking and running as one motion: "Speed" 0 breathes on the spot, 15 is a
/// full run with pumping arms and a forward lean; between them the stride grows smoothly.
/// One loop of the normalized time is one full stride (a step with each foot).</summary>
internal static class LocomotionPose
{
    public static JointPose Idle(float normalizedTime)
    {
        var breath = 0.5f + 0.5f * MathF.Sin(normalizedTime * MathF.Tau);
        var arm = new ArmPose(0.02f * breath, 0.09f + 0.03f * breath, 0.18f + 0.04f * breath);
        return JointPose.Standing with { Left = arm, Right = arm, Breath = breath, HeadPitch = -0.02f * breath };
    }

    public static JointPose Move(float normalizedTime, float speed)
    {
        var w = Math.Clamp(speed / CharacterAnimation.FullRunSpeed, 0f, 1f);
        var idle = Idle(normalizedTime);
        if (w <= 0f)
        {
            return idle;
        }

        var phase = normalizedTime * MathF.Tau;
        var s = MathF.Sin(phase);
        var c = MathF.Cos(phase);
        var amp = (0.45f + 0.4f * w) * MathF.Min(1f, w * 4f);
        var knee = 0.15f + 1.1f * w;
        var leftLeg = new LegPose(amp * s, 0.02f, amp * 0.3f + knee * MathF.Max(0f, c));
        var rightLeg = new LegPose(-amp * s, 0.02f, amp * 0.3f + knee * MathF.Max(0f, -c));
        var elbow = 0.35f + 1.15f * w;
        var left = new ArmPose(-amp * 0.85f * s, 0.1f, elbow);
        var right = new ArmPose(amp * 0.85f * s, 0.1f, elbow);
        var lean = 0.04f + 0.2f * w;
        var walk = new JointPose(lean, -0.14f * amp * s, 0f, -lean * 0.6f, left, right, leftLeg, rightLeg,
            Lift: 0.07f * w * w * MathF.Abs(MathF.Sin(phase)), Breath: idle.Breath);
        return JointPose.Lerp(idle, walk, MathF.Min(1f, w * 3f));
    }
}
