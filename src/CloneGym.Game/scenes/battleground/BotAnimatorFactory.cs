namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The bots' animator controller: roaming with footsteps, the jab against a weaker opponent, the
/// combo otherwise (each landing hits and ending with the deciding blow), and falling dead.
/// </summary>
public static class BotAnimatorFactory
{
    public static AnimatorController Build()
    {
        var controller = new AnimatorController("BotBG") { defaultState = AnimNames.Movement };
        controller.parameters.Add(new AnimatorParameter(AnimNames.Speed, AnimatorParameterType.Float));
        controller.AddClip(AnimNames.Movement, 0.8f, loop: true, new AnimationEvent(0.25f, "EffFootStep"), new AnimationEvent(0.75f, "EffFootStep"));

        // A touch slower than the player's clips, so a player of the same level lands first.
        controller.AddClip(AnimNames.TestPunch, 1f, loop: true, new AnimationEvent(0.3f, "hit", 0), new AnimationEvent(0.85f, "Attack", 1));
        controller.AddClip(
            AnimNames.TestCombo,
            1.6f,
            loop: true,
            new AnimationEvent(0.2f, "hit", 0),
            new AnimationEvent(0.4f, "hit", 1),
            new AnimationEvent(0.6f, "hit", 0),
            new AnimationEvent(0.9f, "Attack", 2));
        controller.AddClip(AnimNames.DeadAir, 1.2f, loop: false);
        return controller;
    }
}
