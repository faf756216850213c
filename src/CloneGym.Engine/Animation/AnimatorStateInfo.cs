namespace CloneGym.Engine.Animation;

/// <summary>What a layer is playing: the state's name, how far through it (1 = one full play) and its length.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length)
{
    public bool IsName(string stateName) => name == stateName;
}
