namespace CloneGym.Desktop.Rendering;

/// <summary>How the lighting shader colours a surface.</summary>
public enum SurfaceKind
{
    /// <summary>Lit by the sun and the ambient light, fogged with distance.</summary>
    Lit = 0,
    /// <summary>A soft round blob: full colour in the middle, fading to nothing at the rim.</summary>
    Blob = 1,
    /// <summary>Lit floor tiles: alternates the object colour and the tile colour on a world grid.</summary>
    Tiles = 2,
    /// <summary>Flat colour, no light, no fog (markers, glows).</summary>
    Unlit = 3,
    /// <summary>Lit, for parts too big to take the rim from their corners (grounds, walls): the
    /// renderer gives it to large <see cref="Lit"/> parts itself.</summary>
    WideLit = 4,
}
