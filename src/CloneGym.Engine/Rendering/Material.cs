using System.Numerics;

namespace CloneGym.Engine.Rendering;

/// <summary>
/// How a surface is drawn: colour, blend settings as named integer properties, keywords,
/// render queue and texture offsets. A queue of −1 means the shader's own.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, int> _ints = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly HashSet<string> _keywords = [];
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
        renderQueue = source.renderQueue;
        texture = source.texture;
        _ints = new Dictionary<string, int>(source._ints);
        _floats = new Dictionary<string, float>(source._floats);
        _keywords = [.. source._keywords];
        _offsets = new Dictionary<string, Vector2>(source._offsets);
    }

    public string name { get; set; }

    public Color color { get; set; }

    /// <summary>The queue the surface is drawn in; −1 is the shader's own (opaque).</summary>
    public int renderQueue { get; set; } = -1;

    /// <summary>A named procedural texture the host draws on the surface ("stripes", "arrows", ...), or none.</summary>
    public string? texture { get; set; }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset("_BaseMap");
        set => SetTextureOffset("_BaseMap", value);
    }

    /// <summary>Drawn after the opaque world with blending, either by queue or by blend factors.</summary>
    public bool IsTransparent => renderQueue >= 2500 || (_ints.TryGetValue("_DstBlend", out var dst) && dst != 0);

    public IReadOnlyCollection<string> shaderKeywords => _keywords;

    public void SetInt(string property, int value) => _ints[property] = value;

    public int GetInt(string property) => _ints.GetValueOrDefault(property);

    public bool HasProperty(string property) => _ints.ContainsKey(property) || _floats.ContainsKey(property) || _offsets.ContainsKey(property);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.GetValueOrDefault(property);

    /// <summary>Colour properties by name; the main colour answers to "_Color" and "_BaseColor".</summary>
    public void SetColor(string property, Color value)
    {
        if (property is "_Color" or "_BaseColor")
        {
            color = value;
        }
    }

    public Color GetColor(string property) => property is "_Color" or "_BaseColor" ? color : Color.clear;

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void SetTextureOffset(string property, Vector2 offset) => _offsets[property] = offset;

    public Vector2 GetTextureOffset(string property) => _offsets.GetValueOrDefault(property);
}
