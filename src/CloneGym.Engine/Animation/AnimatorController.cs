namespace CloneGym.Engine.Animation;

/// <summary>An animation controller as data: parameters, states (the first is the default) and transitions.</summary>
public sealed class AnimatorController(string name)
{
    public string name { get; } = name;

    public List<AnimatorParameter> parameters { get; } = [];

    public List<AnimatorState> states { get; } = [];

    public List<AnimatorTransition> transitions { get; } = [];

    public string? defaultState { get; set; }

    public AnimatorState? FindState(string stateName) => states.Find(s => s.name == stateName);
}
