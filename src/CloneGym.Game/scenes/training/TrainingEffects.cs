namespace CloneGym.Game.Scenes.Training;

/// <summary>The training effect templates: each copy plays once and removes itself.</summary>
public static class TrainingEffects
{
    public static GameObject Upgrade(Transform templates) =>
        SceneKit.OneShotEffect("UpgradeEff", templates, ParticleStyle.Sparkle, Color.FromHex("#FFE066"), 0.9f, 1.8f, 24);

    public static GameObject Unlock(Transform templates) =>
        SceneKit.OneShotEffect("UnlockEff", templates, ParticleStyle.Confetti, Color.FromHex("#7CF29A"), 1.5f, 3f, 40);

    /// <summary>The flash on a weight model that replaces a lighter one.</summary>
    public static GameObject ChargeNewTool(Transform templates) =>
        SceneKit.OneShotEffect("ChargeNewTool", templates, ParticleStyle.Burst, Color.FromHex("#FFF3B0"), 0.6f, 0.8f, 14);

    /// <summary>The sweat a clone throws off at each repetition; it stays on the clone.</summary>
    public static ParticleSystem Sweat(Transform clone)
    {
        var obj = SceneKit.Node("Sweat", clone, new Vector3(0, 1.8f, 0));
        var particles = obj.AddComponent<ParticleSystem>();
        particles.style = ParticleStyle.Sweat;
        particles.color = Color.FromHex("#BFE8FF");
        particles.duration = 0.5f;
        particles.size = 0.6f;
        particles.count = 8;
        particles.playOnAwake = false;
        obj.SetActive(false);
        return particles;
    }
}
