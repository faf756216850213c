namespace CloneGym.Engine.Audio;

/// <summary>A sound by name; the host synthesises each name it knows.</summary>
public sealed record AudioClip(string name, float length = 0.5f)
{
    public override string ToString() => name;
}
