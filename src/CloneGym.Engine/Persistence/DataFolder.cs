namespace CloneGym.Engine.Persistence;

/// <summary>
/// Where the save lives: <c>--data-dir</c>, else <c>CLONEGYM_DATA_DIR</c>, else
/// <c>$XDG_DATA_HOME/clonegym</c>, else <c>~/.local/share/clonegym</c>.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CLONEGYM_DATA_DIR";

    public const string AppFolderName = "clonegym";

    /// <summary>Resolves the folder from the process environment and creates it.</summary>
    public static string Open(string? dataDirOption) => Prepare(Resolve(dataDirOption));

    public static string Resolve(string? dataDirOption) => Resolve(dataDirOption, Environment.GetEnvironmentVariable);

    /// <summary>Resolves the folder, reading variables through <paramref name="environment"/>.</summary>
    public static string Resolve(string? dataDirOption, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }

        var fromVariable = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }

        // A relative XDG_DATA_HOME is invalid and is ignored, as the base-directory rules say.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, AppFolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (string.IsNullOrWhiteSpace(home))
        {
            throw new DataFolderException(
                $"No data folder: HOME is not set; pass --data-dir or set {EnvironmentVariable}.");
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// Creates the folder; throws <see cref="DataFolderException"/>. Whether it can be written is
    /// proved by taking its <see cref="SaveLock"/>, so no probe file is ever left behind.
    /// </summary>
    public static string Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw Refused(folder, "it cannot be created", e);
        }

        return folder;
    }

    private static DataFolderException Refused(string folder, string what, Exception cause)
    {
        var reason = cause.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
        return new DataFolderException($"The data folder {folder} cannot be used: {what} ({reason}).", cause)
        {
            Folder = folder,
        };
    }
}
