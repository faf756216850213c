namespace CloneGym.Desktop.Rendering;

/// <summary>How a frame gets its sky and scenery.</summary>
public enum SceneryPlan
{
    /// <summary>Drawn straight onto the screen, as the view changed since the last frame.</summary>
    Direct,

    /// <summary>Drawn into the kept copy, which is then put on the screen: the view stood still for a frame.</summary>
    Build,

    /// <summary>The kept copy, colour and depth, is put on the screen and nothing of the scenery is drawn.</summary>
    Reuse,
}
