namespace CloneGym.Game.Scenes.Player;

/// <summary>
/// The player's effect templates, parked under the hub's inactive templates: each copy plays
/// once and removes itself.
/// </summary>
public static class PlayerEffects
{
    public static GameObject FootStep(Transform templates) =>
        SceneKit.OneShotEffect("FootStepEff", templates, ParticleStyle.Dust, Color.FromHex("#D9C7A8"), 0.5f, 0.5f, 6);

    public static GameObject Hit(Transform templates) =>
        SceneKit.OneShotEffect("HitEff", templates, ParticleStyle.Burst, Color.FromHex("#FFE27A"), 0.4f, 0.8f, 10);

    public static GameObject LastHit(Transform templates) =>
        SceneKit.OneShotEffect("LastHitEff", templates, ParticleStyle.Burst, Color.FromHex("#FF7A2D"), 0.7f, 1.6f, 24);

    public static GameObject NewMuscle(Transform templates) =>
        SceneKit.OneShotEffect("NewMuscleEff", templates, ParticleStyle.Confetti, Color.FromHex("#FFD23F"), 1.6f, 2.2f, 40);

    public static GameObject ZoneEntry(Transform templates) =>
        SceneKit.OneShotEffect("KagenBusinNoJustsu", templates, ParticleStyle.Puff, Color.white, 0.8f, 2f, 20);

    /// <summary>The glow that plays while the character grows; the grow sequence starts and stops it.</summary>
    public static ParticleSystem GrowGlow(Transform character)
    {
        var glow = SceneKit.Node("GrowEffect", character, new Vector3(0, 1f, 0));
        var particles = glow.AddComponent<ParticleSystem>();
        particles.style = ParticleStyle.Glow;
        particles.color = Color.FromHex("#FFC93C");
        particles.loop = true;
        particles.playOnAwake = false;
        particles.size = 2.5f;
        particles.count = 30;
        return particles;
    }
}
