using System.Numerics;

namespace CloneGym.Engine.Rendering;

/// <summary>How a surface is drawn: colour, see-through or not, a named texture and texture offsets.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector2> _offsets = [];

    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    /// <summary>A copy that can be changed without touching the original.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        transparent = source.transparent;
        texture = source.texture;
        _offsets = new Dictionary<string, Vector2>(source._offsets);
    }

    public string name { get; set; }

    public Color color { get; set; }

    /// <summary>Meant to be seen through: a character's skin fades by its colour's alpha only while this is set.</summary>
    public bool transparent { get; set; }

    /// <summary>A named procedural texture the host draws on the surface ("stripes", "arrows", ...), or none.</summary>
    public string? texture { get; set; }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset("_BaseMap");
        set => SetTextureOffset("_BaseMap", value);
    }

    public void SetTextureOffset(string property, Vector2 offset) => _offsets[property] = offset;

    public Vector2 GetTextureOffset(string property) => _offsets.GetValueOrDefault(property);
}
