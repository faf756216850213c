namespace CloneGym.Engine.Core;

/// <summary>App-wide requests the game makes of the host.</summary>
public static class Application
{
    /// <summary>The frame rate the game asks for; the last request wins.</summary>
    public static int targetFrameRate
    {
        get => Runtime.Current.Time.targetFrameRate;
        set => Runtime.Current.Time.targetFrameRate = value;
    }

    public static void Quit() => Runtime.Current.RequestQuit();
}
