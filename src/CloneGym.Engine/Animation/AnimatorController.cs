namespace CloneGym.Engine.Animation;

/// <summary>An animation controller as data: parameters, states (the first is the default) and transitions.</summary>
public sealed class AnimatorController(string name)
{
    public string name { get; } = name;

    public List<AnimatorParameter> parameters { get; } = [];

    public List<AnimatorState> states { get; } = [];

    public List<AnimatorTransition> transitions { get; } = [];

    public string? defaultState { get; set; }

    public AnimatorState? FindState(string stateName)
    {
        // A plain loop: the player asks for its attack state every frame while it fights.
        foreach (var state in states)
        {
            if (state.name == stateName)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>The state a fresh or restarted animator plays: <see cref="defaultState"/> if it exists, else the first.</summary>
    public AnimatorState? EntryState() =>
        (defaultState is null ? null : FindState(defaultState)) ?? (states.Count > 0 ? states[0] : null);
}
