namespace CloneGym.Desktop.Characters;

/// <summary>One arm, in radians: <see cref="Pitch"/> swings it forward (+) or back (−),
/// <see cref="Roll"/> raises it out to the side, <see cref="Elbow"/> bends the forearm forward and
/// <see cref="Twist"/> turns the upper arm inward.</summary>
public readonly record struct ArmPose(float Pitch, float Roll, float Elbow, float Twist = 0f)
{
    public static ArmPose Lerp(ArmPose a, ArmPose b, float t) => new(
        a.Pitch + (b.Pitch - a.Pitch) * t,
        a.Roll + (b.Roll - a.Roll) * t,
        a.Elbow + (b.Elbow - a.Elbow) * t,
        a.Twist + (b.Twist - a.Twist) * t);
}
