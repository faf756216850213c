namespace CloneGym.Game.Scenes.Player;

/// <summary>
/// The player's animator controller: walking with footstep events, the charge beam, the two
/// attack loops with their hit and final-blow events, death, revive and the post-training rage.
/// </summary>
public static class PlayerAnimatorFactory
{
    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Player") { defaultState = AnimNames.Movement };
        controller.parameters.Add(new AnimatorParameter(AnimNames.Speed, AnimatorParameterType.Float));

        // Feet land a quarter and three quarters through the stride.
        controller.AddClip(AnimNames.Movement, 0.8f, loop: true, new AnimationEvent(0.25f, "EffFootStep", 0), new AnimationEvent(0.75f, "EffFootStep", 1));
        controller.AddClip(AnimNames.Kame, 2.4f, loop: false, new AnimationEvent(0.85f, "PushKame"));
        controller.AddClip(AnimNames.TestPunch, 0.9f, loop: true, new AnimationEvent(0.3f, "hit", 0), new AnimationEvent(0.85f, "Attack", 1));
        controller.AddClip(
            AnimNames.TestCombo,
            1.5f,
            loop: true,
            new AnimationEvent(0.2f, "hit", 0),
            new AnimationEvent(0.4f, "hit", 1),
            new AnimationEvent(0.6f, "hit", 0),
            new AnimationEvent(0.9f, "Attack", 2));
        controller.AddClip(AnimNames.DeadAir, 1.2f, loop: false);
        controller.AddClip(AnimNames.Revive, 1.4f, loop: false);

        // The grow sequence starts as the flex ends; the event fires before the way back to walking.
        controller.AddClip(AnimNames.Rage, 1.5f, loop: false, new AnimationEvent(1f, "ScaleTime"));

        controller.transitions.Add(new AnimatorTransition(AnimNames.Kame, AnimNames.Movement, 1f));
        controller.transitions.Add(new AnimatorTransition(AnimNames.Revive, AnimNames.Movement, 1f));
        controller.transitions.Add(new AnimatorTransition(AnimNames.Rage, AnimNames.Movement, 1f));
        return controller;
    }
}
