namespace CloneGym.Engine.UI;

/// <summary>A named picture with its native size in canvas units; the host draws each name.</summary>
public sealed record Sprite(string name, float width = 100f, float height = 100f)
{
    public override string ToString() => name;
}
