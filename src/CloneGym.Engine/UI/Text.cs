using CloneGym.Engine.Rendering;

namespace CloneGym.Engine.UI;

/// <summary>A text label in canvas units, drawn with the game's sans font and an outline for readability.</summary>
public sealed class Text : Graphic
{
    public string text = "";

    public float fontSize = 48f;

    public TextAnchor alignment = TextAnchor.MiddleCenter;

    public bool bold = true;

    public Color outlineColor = new(0, 0, 0, 0.55f);

    public float outlineWidth = 3f;

    /// <summary>
    /// Sets the text from characters written in place, making a new string only when they differ
    /// from what is shown: a label refreshed every frame with the same number costs nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (!chars.SequenceEqual(text))
        {
            text = new string(chars);
        }
    }
}
