namespace CloneGym.Desktop.Host;

/// <summary>Where the host's files live: beside the executable, never the working directory,
/// so the game starts the same from a shortcut, a terminal anywhere, or a test runner.</summary>
public static class AssetPaths
{
    public static string Root => AppContext.BaseDirectory;

    public static string Resolve(string relative) => Path.Combine(Root, relative);
}
