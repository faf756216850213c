/*
 * Keeps floats, ints and bools as floats in one dictionary and waiting triggers in a separate set,
 * both keyed by name hash. Animator writes them through its setters, and Holds tests a condition
 * against them without changing anything. A trigger therefore stays set until ConsumeTriggers,
 * ResetTrigger or ClearTriggers removes it.
 */
namespace CloneGym.Engine.Animation;

/// <summary>The parameter values of one animator, by name hash, and the tests transitions make of them.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<int, float> _values = [];
    private readonly HashSet<int> _triggers = [];

    /// <summary>Gives every declared parameter its default unless it already has a value.</summary>
    public void TakeDefaults(AnimatorController controller)
    {
        foreach (var parameter in controller.parameters)
        {
            if (parameter.type != AnimatorParameterType.Trigger)
            {
                // When two parameters share a name, the first default wins.
                _values.TryAdd(AnimatorRuntime.Hash(parameter.name), parameter.defaultValue);
            }
        }
    }

    public void ClearTriggers() => _triggers.Clear();

    /// <summary>
    /// Setting a waiting trigger again adds nothing: one removal clears it.
    /// </summary>
    public void SetTrigger(int id) => _triggers.Add(id);

    public void ResetTrigger(int id) => _triggers.Remove(id);

    public bool IsTriggerSet(int id) => _triggers.Contains(id);

    public void Set(int id, float value) => _values[id] = value;

    /// <summary>
    /// An id never set reads as 0, hence false as a bool.
    /// </summary>
    public float Get(int id) => _values.GetValueOrDefault(id);

    public bool Holds(AnimatorCondition condition)
    {
        var id = AnimatorRuntime.Hash(condition.parameter);
        // If with boolValue false holds at 0, and IfNot with false holds at nonzero. Greater and
        // Less are strict, so a value equal to the threshold meets neither.
        return condition.mode switch
        {
            AnimatorConditionMode.Trigger => _triggers.Contains(id),
            AnimatorConditionMode.If => (Get(id) != 0f) == condition.boolValue,
            AnimatorConditionMode.IfNot => (Get(id) != 0f) != condition.boolValue,
            AnimatorConditionMode.Greater => Get(id) > condition.threshold,
            AnimatorConditionMode.Less => Get(id) < condition.threshold,
            _ => false,
        };
    }

    /// <summary>A transition that goes uses up the triggers it tested.</summary>
    public void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (condition.mode == AnimatorConditionMode.Trigger)
            {
                _triggers.Remove(AnimatorRuntime.Hash(condition.parameter));
            }
        }
    }
}
