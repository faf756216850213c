namespace CloneGym.Game.Scenes.Training;

/// <summary>
/// The clones' animator controller: walking, and one looping training state per lesson, each
/// repetition calling <c>train</c> once; "Back" returns to walking from anywhere.
/// </summary>
public static class CloneAnimatorFactory
{
    public const string Speed = "Speed";
    public const string Back = "Back";
    public const string Movement = "Movement";

    /// <summary>Seconds per repetition at speed 1.</summary>
    public const float RepetitionLength = 1.2f;

    /// <summary>Where in a repetition the weight is at the top and the pay comes.</summary>
    public const float PayMoment = 0.55f;

    public static readonly string[] Lessons = ["Arm0", "Arm1", "Arm2", "Leg0", "Leg1", "Leg2", "Body0", "Body1", "Body2"];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController("Doppelganger") { defaultState = Movement };
        controller.parameters.Add(new AnimatorParameter(Speed, AnimatorParameterType.Float));
        controller.parameters.Add(new AnimatorParameter(Back, AnimatorParameterType.Trigger));
        var walk = new AnimationClip(Movement, 0.8f, true, new AnimationEvent(0.25f, "EffFootStep"), new AnimationEvent(0.75f, "EffFootStep"));
        controller.states.Add(new AnimatorState(Movement, walk));
        controller.transitions.Add(new AnimatorTransition(null, Movement, null, new AnimatorCondition(Back, AnimatorConditionMode.Trigger)));
        foreach (var lesson in Lessons)
        {
            controller.parameters.Add(new AnimatorParameter(lesson, AnimatorParameterType.Bool));
            var clip = new AnimationClip(lesson, RepetitionLength, true, new AnimationEvent(PayMoment, "train"));
            controller.states.Add(new AnimatorState(lesson, clip));
            controller.transitions.Add(new AnimatorTransition(Movement, lesson, null, new AnimatorCondition(lesson, AnimatorConditionMode.If)));
            controller.transitions.Add(new AnimatorTransition(lesson, Movement, null, new AnimatorCondition(lesson, AnimatorConditionMode.IfNot)));
        }

        return controller;
    }
}
