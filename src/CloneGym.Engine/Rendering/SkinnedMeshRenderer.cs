namespace CloneGym.Engine.Rendering;

/// <summary>
/// The visible body of a character form. The host draws a posed humanoid for it from the
/// nearest animator above; the material gives the skin.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The body form this renderer shows, 0 (lean) to 4 (huge).</summary>
    public int form;
}
