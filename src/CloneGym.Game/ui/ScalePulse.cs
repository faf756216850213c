namespace CloneGym.Game.Ui;

/// <summary>A quick grow-and-back of a transform, the balance's answer to every payment.</summary>
public static class ScalePulse
{
    public const float HalfTime = 0.1f;

    /// <summary>From scale 1 to <paramref name="peak"/> and back, a tenth of a second each way.</summary>
    public static void Pulse(this Transform target, float peak)
    {
        var pulser = target.GetComponent<ScalePulser>() ?? target.gameObject.AddComponent<ScalePulser>();
        pulser.Play(peak);
    }
}
