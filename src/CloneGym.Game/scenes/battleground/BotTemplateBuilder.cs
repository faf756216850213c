namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The bot every arena fighter is copied from: agent, animator, a trigger a little wider than the
/// room its agent keeps (so bots that stand apart still touch and fight), a character model with
/// its five forms, the ground ring, the label and the effect that plays while it waits to return.
/// </summary>
public static class BotTemplateBuilder
{
    public const float LabelHeight = 2.45f;

    public static GameObject Build(Transform templates, GameObject? hitEff, GameObject? lastHitEff)
    {
        var obj = SceneKit.Node("BotBG", templates);
        obj.tag = Tags.BGBot;

        var agent = obj.AddComponent<NavMeshAgent>();
        agent.speed = 3.8f;
        agent.acceleration = 14f;
        agent.angularSpeed = 540f;
        agent.stoppingDistance = 0.3f;
        agent.radius = 0.45f;

        var animator = obj.AddComponent<Animator>();
        animator.runtimeAnimatorController = BotAnimatorFactory.Build();

        var reach = obj.AddComponent<CapsuleCollider>();
        reach.isTrigger = true;
        reach.radius = 0.6f;
        reach.height = 1.9f;
        reach.center = new Vector3(0f, 0.95f, 0f);

        var bot = obj.AddComponent<BotRandomRun>();
        bot.range = World.WorldLayout.ArenaRange;
        bot.timeRespawn = 5f;
        bot.hitEff = hitEff;
        bot.lastHitEff = lastHitEff;

        bot.form = CharacterModelFactory.Build("Model", obj.transform);

        // The body goes with the bot's own level, never with the player's skin-change posts.
        bot.form.enabled = false;
        bot.body = bot.form.transform.GetChild(0).gameObject;
        bot.circle = Ring(obj.transform);
        bot.info = FighterLabelBuilder.Build(obj.transform, LabelHeight, withFlag: true, "", Color.white);
        bot.info.gameObject.SetActive(false);
        bot.respawnEff = Respawn(obj.transform);
        return obj;
    }

    private static GameObject Ring(Transform bot)
    {
        var ring = SceneKit.Prop("Circle", bot, PrimitiveShape.Torus, Color.FromHex("#FF5A5F"), new Vector3(0, 0.05f, 0), new Vector3(1.4f, 0.08f, 1.4f));
        ring.GetComponent<MeshRenderer>()!.castShadows = false;
        return ring;
    }

    private static ParticleSystem Respawn(Transform bot)
    {
        var glow = SceneKit.Node("RespawnEff", bot, new Vector3(0f, 0.8f, 0f));
        var particles = glow.AddComponent<ParticleSystem>();
        particles.style = ParticleStyle.Glow;
        particles.color = Color.FromHex("#9FE7FF");
        particles.loop = true;
        particles.playOnAwake = false;
        particles.size = 1.6f;
        particles.count = 18;
        return particles;
    }
}
