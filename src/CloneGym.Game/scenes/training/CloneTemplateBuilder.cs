namespace CloneGym.Game.Scenes.Training;

/// <summary>
/// The clone template every training clone is copied from: agent and clone behaviour switched
/// off until a copy is sent out, the clone animator, a character model, its head point, its
/// sweat and its tool holder.
/// </summary>
public static class CloneTemplateBuilder
{
    public static GameObject Build(Transform templates, GameObject chargeNewTool)
    {
        var clone = SceneKit.Node("Doppelganger", templates);
        var agent = clone.AddComponent<NavMeshAgent>();
        agent.speed = 6f;
        agent.acceleration = 24f;
        agent.angularSpeed = 720f;
        agent.stoppingDistance = 0f;
        agent.enabled = false;

        var animator = clone.AddComponent<Animator>();
        animator.runtimeAnimatorController = CloneAnimatorFactory.Build();

        var doppelganger = clone.AddComponent<Doppelganger>();
        doppelganger.enabled = false;

        CharacterModelFactory.Build("Model", clone.transform);
        doppelganger.head = SceneKit.Node("Head", clone.transform, new Vector3(0, 2.2f, 0)).transform;
        doppelganger.sweatBurst = TrainingEffects.Sweat(clone.transform);
        doppelganger.tools = ToolHolderBuilder.Build(clone.transform, chargeNewTool);
        return clone;
    }
}
