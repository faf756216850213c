namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The fighters' animator controllers: a guard, four blows that land through their
/// <c>Attack</c> event, the falls, and a finish that ends with the final impact or, for beam
/// fighters, with a charged beam. The winner flexes once the finish is over.
/// </summary>
public static class FighterAnimatorFactory
{
    /// <summary>Sound ids the blows pass: a jab and a heavy hit.</summary>
    public const int Jab = 1;

    public const int Heavy = 4;

    public const string KameFinish = "KameFinish";
    public const string Victory = "Victory";

    public static AnimatorController Build(bool beamFinish)
    {
        var controller = new AnimatorController(beamFinish ? "FighterKame" : "Fighter") { defaultState = FighterStat.Idle };
        controller.AddClip(FighterStat.Idle, 1.2f, loop: true);
        // Long wind-ups: the blow lands at the impact event, so a faster animation lands it sooner.
        Blow(controller, 1, 1.1f, new AnimationEvent(0.55f, "hit", 0), new AnimationEvent(0.6f, "Attack", Jab));
        Blow(controller, 2, 1.2f, new AnimationEvent(0.15f, "SpawnEff", 1), new AnimationEvent(0.6f, "hit", 1), new AnimationEvent(0.65f, "Attack", Heavy));
        Blow(controller, 3, 1.3f, new AnimationEvent(0.05f, "Charge"), new AnimationEvent(0.6f, "hit", 2), new AnimationEvent(0.65f, "Attack", Heavy));
        Blow(controller, 4, 1.2f, new AnimationEvent(0.15f, "SpawnEff", 0), new AnimationEvent(0.55f, "hit", 0), new AnimationEvent(0.6f, "Attack", Jab));
        if (beamFinish)
        {
            controller.AddClip(
                FighterStat.FatalityState,
                1f,
                loop: false,
                new AnimationEvent(0.2f, "hit", 0),
                new AnimationEvent(0.2f, "Attack", Jab),
                new AnimationEvent(0.5f, "hit", 1),
                new AnimationEvent(0.5f, "Attack", Heavy),
                new AnimationEvent(0.85f, "Fatality", Heavy));
            controller.AddClip(KameFinish, 2.4f, loop: false, new AnimationEvent(0.02f, "ChargeKame"), new AnimationEvent(0.85f, "PushKame"));
            controller.transitions.Add(new AnimatorTransition(FighterStat.FatalityState, KameFinish, 1f));
            controller.transitions.Add(new AnimatorTransition(KameFinish, Victory, 1f));
        }
        else
        {
            controller.AddClip(
                FighterStat.FatalityState,
                2f,
                loop: false,
                new AnimationEvent(0.15f, "hit", 0),
                new AnimationEvent(0.15f, "Attack", Jab),
                new AnimationEvent(0.35f, "hit", 1),
                new AnimationEvent(0.35f, "Attack", Heavy),
                new AnimationEvent(0.55f, "hit", 0),
                new AnimationEvent(0.55f, "Attack", Jab),
                new AnimationEvent(0.75f, "Fatality", Heavy),
                new AnimationEvent(0.8f, "finish", 2));
            controller.transitions.Add(new AnimatorTransition(FighterStat.FatalityState, Victory, 1f));
        }

        controller.AddClip(Victory, 1.6f, loop: true);
        controller.AddClip(FighterStat.DeadState, 1.2f, loop: false);
        controller.AddClip(FighterStat.DeadKameState, 1.2f, loop: false);
        return controller;
    }

    private static void Blow(AnimatorController controller, int n, float length, params AnimationEvent[] events)
    {
        var state = "Attack" + n;
        controller.AddClip(state, length, loop: false, events);
        controller.parameters.Add(new AnimatorParameter("attack" + n, AnimatorParameterType.Trigger));
        controller.transitions.Add(new AnimatorTransition(FighterStat.Idle, state, null, new AnimatorCondition("attack" + n, AnimatorConditionMode.Trigger)));
        controller.transitions.Add(new AnimatorTransition(state, FighterStat.Idle, 1f));
    }
}
