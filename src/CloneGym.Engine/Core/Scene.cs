namespace CloneGym.Engine.Core;

/// <summary>A loaded scene: its name and its place in the build order.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string name { get; } = name;

    public int buildIndex { get; } = buildIndex;

    public override string ToString() => name;
}
