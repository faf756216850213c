namespace CloneGym.Engine.Persistence;

/// <summary>
/// One running copy per data folder. The lock is the operating system's on <c>save.lock</c>
/// (flock on Linux and macOS, a share-none handle on Windows): it goes with the process however
/// the process ends, so a copy killed mid-play never keeps the next one out. Opening the file
/// for writing also proves the folder can be written, without a probe file left behind.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream _file;

    private SaveLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder. Throws <see cref="SaveInUseException"/> when another copy has it and
    /// <see cref="DataFolderException"/> when the lock file cannot be written at all.
    /// </summary>
    public static SaveLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new SaveLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            throw new SaveInUseException($"another copy of the game is using {folder}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e.Message.ReplaceLineEndings(" ").Trim().TrimEnd('.');
            throw new DataFolderException($"The data folder {folder} cannot be used: it cannot be written ({reason}).", e)
            {
                Folder = folder,
            };
        }
    }

    public void Dispose() => _file.Dispose();

    // The error of a lock someone else holds: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
