namespace CloneGym.Engine.Animation;

/// <summary>
/// One test of a transition: a trigger that is set, a bool equal to <see cref="boolValue"/>, or a
/// float above / below <see cref="threshold"/>.
/// </summary>
public sealed record AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f, bool boolValue = true);
