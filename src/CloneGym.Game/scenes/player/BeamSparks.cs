namespace CloneGym.Game.Scenes.Player;

/// <summary>Plays the beam's sparks while the beam is out and stops them when it has shrunk
/// away; it watches the beam's own size, which the release tweens drive.</summary>
public sealed class BeamSparks : Behaviour
{
    public ParticleSystem? sparks;

    protected override void LateUpdate()
    {
        if (sparks is null)
        {
            return;
        }

        var scale = transform.localScale;
        var firing = scale.X > 0.5f && scale.Z > 0.5f;
        if (firing && !sparks.isPlaying)
        {
            sparks.Play();
        }
        else if (!firing && sparks.isPlaying)
        {
            sparks.Stop();
        }
    }
}
