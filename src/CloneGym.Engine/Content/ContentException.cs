namespace CloneGym.Engine.Content;

/// <summary>
/// A data table that cannot be used: missing, unreadable or breaking one of its rules. The message
/// is one line naming the file, the row and the field, ready to be printed as the game stops.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ContentException()
    {
    }
}
