/*
 * Chooses the transition an animator takes after its clock has moved, leaving the caller to
 * consume the triggers and enter the target. Each pass over the controller's list filters by
 * origin, re-entry, exit time and conditions, and the first transition left with a findable target
 * wins. Nothing is kept between calls, so list order decides between transitions that are ready
 * together.
 */
namespace CloneGym.Engine.Animation;

/// <summary>Finds the transition that goes this frame, if any.</summary>
internal static class AnimatorTransitionPicker
{
    public static (AnimatorTransition Transition, AnimatorState Target)? Pick(
        AnimatorController controller, AnimatorState state, double normalizedTime, AnimatorParameters parameters) =>
        // Ways out of any state are tried before the current state's own, each in the order listed.
        Pick(controller, state, normalizedTime, parameters, anyState: true)
        ?? Pick(controller, state, normalizedTime, parameters, anyState: false);

    private static (AnimatorTransition, AnimatorState)? Pick(
        AnimatorController controller, AnimatorState state, double normalizedTime, AnimatorParameters parameters, bool anyState)
    {
        foreach (var transition in controller.transitions)
        {
            if ((transition.from is null) != anyState || (!anyState && transition.from != state.name))
            {
                continue;
            }

            if (anyState && transition.to == state.name && !UsesTrigger(transition))
            {
                // An any-state way into the state already playing would restart it every frame.
                continue;
            }

            // The time is not wrapped for looping clips, so an exit time of 0.9 blocks at 0.85 but
            // passes at 0.9 and still at 2.3.
            if ((transition.exitTime is { } exit && normalizedTime < exit) || !AllHold(transition, parameters))
            {
                continue;
            }

            // A target name the controller cannot find is passed over, and later transitions still
            // get their chance.
            if (controller.FindState(transition.to) is { } target)
            {
                return (transition, target);
            }
        }

        return null;
    }

    /// <summary>
    /// An empty condition list holds, so such a transition waits only for its exit time, if set.
    /// </summary>
    private static bool AllHold(AnimatorTransition transition, AnimatorParameters parameters)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!parameters.Holds(condition))
            {
                return false;
            }
        }

        return true;
    }

    private static bool UsesTrigger(AnimatorTransition transition)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (condition.mode == AnimatorConditionMode.Trigger)
            {
                return true;
            }
        }

        return false;
    }
}
