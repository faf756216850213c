namespace CloneGym.Desktop.Characters;

/// <summary>One leg, in radians: <see cref="Pitch"/> swings the thigh forward (+),
/// <see cref="Roll"/> spreads it out to the side, <see cref="Knee"/> bends the shin back.</summary>
public readonly record struct LegPose(float Pitch, float Roll, float Knee)
{
    public static LegPose Lerp(LegPose a, LegPose b, float t) => new(
        a.Pitch + (b.Pitch - a.Pitch) * t,
        a.Roll + (b.Roll - a.Roll) * t,
        a.Knee + (b.Knee - a.Knee) * t);
}
