namespace CloneGym.Desktop.Host;

/// <summary>What the process tells its caller when it ends.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A bad option, or a data folder or save that cannot be used at all.</summary>
    public const int BadStart = 2;

    public const int BrokenTable = 3;

    /// <summary>Another copy of the game is using the data folder.</summary>
    public const int InUse = 4;

    /// <summary>The file given to --import-save or --export-save was refused; nothing changed.</summary>
    public const int FileRefused = 5;
}
