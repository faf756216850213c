namespace CloneGym.Engine.Animation;

/// <summary>An animation controller as data: parameters, states (the first is the default) and transitions.</summary>
public sealed class AnimatorController(string name)
{
    public string name { get; } = name;

    public List<AnimatorParameter> parameters { get; } = [];

    public List<AnimatorState> states { get; } = [];

    public List<AnimatorTransition> transitions { get; } = [];

    public string? defaultState { get; set; }

    /// <summary>Adds a state named <paramref name="state"/> that plays one clip of the same name.</summary>
    public void AddClip(string state, float length, bool loop, params AnimationEvent[] events) =>
        states.Add(new AnimatorState(state, new AnimationClip(state, length, loop, events)));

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
