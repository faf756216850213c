namespace CloneGym.Desktop.Session;

/// <summary>The parts of a frame the statistics line reports.</summary>
public enum FramePart
{
    Game,
    Scene,
    World,
    Ui,
    Ads,
}
