/*
 * Makes the particle templates that FighterTemplates.BuildEffects gathers once and shares between
 * the fighters. One-shot effects go through SceneKit.OneShotEffect, while the two fires share
 * Burning, which sets up a looping particle system by hand. FightScene passes a parent that is
 * already inactive, so the templates themselves stay out of sight.
 */
namespace CloneGym.Game.Scenes.Fight;

/// <summary>The fighters' effect templates: impacts and the charge play once; fire burns until the fighter clears it.</summary>
public static class FightEffects
{
    public static GameObject Hit(Transform templates) =>
        SceneKit.OneShotEffect("HitEff", templates, ParticleStyle.Burst, Color.FromHex("#FFE27A"), 0.4f, 0.9f, 12);

    public static GameObject Finish(Transform templates) =>
        SceneKit.OneShotEffect("FinishEff", templates, ParticleStyle.Burst, Color.FromHex("#FF7A2D"), 0.8f, 2f, 30);

    public static GameObject Charge(Transform templates) =>
        SceneKit.OneShotEffect("ChargeEff", templates, ParticleStyle.Glow, Color.FromHex("#7FE3FF"), 0.9f, 2.2f, 24);

    public static GameObject Fire(Transform templates) => Burning("FireEff", templates, "#FF8A1F", 0.7f);

    public static GameObject HugeFire(Transform templates) => Burning("FireForm5Eff", templates, "#B266FF", 1.1f);

    /// <summary>
    /// The two fires differ only in name, colour and size; style, looping and the count of 18 are
    /// shared, so a change here alters both.
    /// </summary>
    private static GameObject Burning(string name, Transform templates, string color, float size)
    {
        var fire = SceneKit.Node(name, templates);
        var particles = fire.AddComponent<ParticleSystem>();
        particles.style = ParticleStyle.Flame;
        particles.color = Color.FromHex(color);
        particles.loop = true;
        particles.size = size;
        particles.count = 18;
        return fire;
    }
}
