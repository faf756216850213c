/*
 * Builds the controller that the animator tests share as their fixture. Each call returns a new
 * one, so a test may add states to its own. The tests rely on the exact clip lengths, event times
 * and thresholds given here, so changing a number changes what they expect.
 */
using CloneGym.Engine.Animation;

namespace CloneGym.Engine.Tests.Animation;

/// <summary>Small controllers shaped like the game's: a looping walk, a training loop and one-shot attacks.</summary>
internal static class Controllers
{
    public static AnimatorController Character()
    {
        var controller = new AnimatorController("Character");
        controller.parameters.Add(new AnimatorParameter("Speed", AnimatorParameterType.Float));
        controller.parameters.Add(new AnimatorParameter("Arm0", AnimatorParameterType.Bool));
        controller.parameters.Add(new AnimatorParameter("Guard", AnimatorParameterType.Bool, 1f));
        controller.parameters.Add(new AnimatorParameter("Back", AnimatorParameterType.Trigger));
        // The first state added is the one an animator starts in. Event times are fractions of the
        // clip's length.
        controller.states.Add(new AnimatorState("Movement", new AnimationClip("Walk", 1f, true, new AnimationEvent(0.25f, "EffFootStep", 0), new AnimationEvent(0.75f, "EffFootStep", 1))));
        controller.states.Add(new AnimatorState("Arm0", new AnimationClip("Curl", 2f, true, new AnimationEvent(0.5f, "train"))));
        // At state speed 2 the half-second clip takes a quarter of a second per loop.
        controller.states.Add(new AnimatorState("Run", new AnimationClip("Run", 0.5f, true), speed: 2f));
        // Events sit at 0 and 1 so that both ends of a clip that doesn't loop are covered.
        controller.states.Add(new AnimatorState("Test-Punch", new AnimationClip("Punch", 1f, false, new AnimationEvent(0f, "hit", 0), new AnimationEvent(0.5f, "hit", 1), new AnimationEvent(1f, "Attack", 2))));
        controller.states.Add(new AnimatorState("rage", new AnimationClip("Rage", 1f, false)));
        // A null exit time lets a transition go as soon as its condition holds, wherever the clip
        // is.
        controller.transitions.Add(new AnimatorTransition("Movement", "Arm0", null, new AnimatorCondition("Arm0", AnimatorConditionMode.If)));
        controller.transitions.Add(new AnimatorTransition("Arm0", "Movement", null, new AnimatorCondition("Arm0", AnimatorConditionMode.IfNot)));
        controller.transitions.Add(new AnimatorTransition("Movement", "Run", null, new AnimatorCondition("Speed", AnimatorConditionMode.Greater, 10f)));
        // Run starts above 10 but ends only below 5, so a Speed between them keeps whichever of
        // the two states is playing.
        controller.transitions.Add(new AnimatorTransition("Run", "Movement", null, new AnimatorCondition("Speed", AnimatorConditionMode.Less, 5f)));
        // A null source state lets this transition leave from other states, such as rage.
        controller.transitions.Add(new AnimatorTransition(null, "Movement", null, new AnimatorCondition("Back", AnimatorConditionMode.Trigger)));
        // There is no condition here: reaching the end of the clip is enough.
        controller.transitions.Add(new AnimatorTransition("rage", "Movement", 1f));
        return controller;
    }
}
