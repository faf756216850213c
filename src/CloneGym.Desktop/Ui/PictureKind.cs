namespace CloneGym.Desktop.Ui;

/// <summary>What a cached UI picture is, so it can be painted again from its key alone.</summary>
public enum PictureKind
{
    /// <summary>A label with its outline and shadow.</summary>
    Text,

    /// <summary>A rounded face in one colour.</summary>
    Slab,

    /// <summary>A chunky button: shadow, lip, face and shine.</summary>
    Button,

    /// <summary>A named icon in its own colours.</summary>
    Sprite,

    /// <summary>A named icon in the image's colour.</summary>
    Tinted,

    /// <summary>A filled image that needs no clipping: full, or a radial sweep.</summary>
    Fill,
}
