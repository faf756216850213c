namespace CloneGym.Game.Scenes.Training;

/// <summary>
/// The clones' animator controller: walking, and one looping training state per lesson, each
/// repetition calling <c>train</c> once; "Back" returns to walking from anywhere.
/// </summary>
public static class CloneAnimatorFactory
{
    /// <summary>Seconds per repetition at speed 1.</summary>
    public const float RepetitionLength = 1.2f;

    /// <summary>Where in a repetition the weight is at the top and the pay comes.</summary>
    public const float PayMoment = 0.55f;

    public static readonly string[] Lessons = ["Arm0", "Arm1", "Arm2", "Leg0", "Leg1", "Leg2", "Body0", "Body1", "Body2"];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Doppelganger") { defaultState = AnimNames.Movement };
        controller.parameters.Add(new AnimatorParameter(AnimNames.Speed, AnimatorParameterType.Float));
        controller.parameters.Add(new AnimatorParameter(AnimNames.Back, AnimatorParameterType.Trigger));
        var walk = new AnimationClip(AnimNames.Movement, 0.8f, true, new AnimationEvent(0.25f, "EffFootStep"), new AnimationEvent(0.75f, "EffFootStep"));
        controller.states.Add(new AnimatorState(AnimNames.Movement, walk));
        controller.transitions.Add(new AnimatorTransition(null, AnimNames.Movement, null, new AnimatorCondition(AnimNames.Back, AnimatorConditionMode.Trigger)));
        foreach (var lesson in Lessons)
        {
            controller.parameters.Add(new AnimatorParameter(lesson, AnimatorParameterType.Bool));
            var clip = new AnimationClip(lesson, RepetitionLength, true, new AnimationEvent(PayMoment, "train"));
            controller.states.Add(new AnimatorState(lesson, clip));
            controller.transitions.Add(new AnimatorTransition(AnimNames.Movement, lesson, null, new AnimatorCondition(lesson, AnimatorConditionMode.If)));
            controller.transitions.Add(new AnimatorTransition(lesson, AnimNames.Movement, null, new AnimatorCondition(lesson, AnimatorConditionMode.IfNot)));
        }

        return controller;
    }
}
