namespace CloneGym.Engine.Persistence;

/// <summary>The data folder cannot hold the save; the message is one line naming the folder.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException()
    {
    }

    public DataFolderException(string message)
        : base(message)
    {
    }

    public DataFolderException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public string? Folder { get; init; }
}
