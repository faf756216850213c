namespace CloneGym.Engine.Persistence;

/// <summary>Another running copy of the game holds the data folder; the message is one line naming it.</summary>
public sealed class SaveInUseException : Exception
{
    public SaveInUseException()
    {
    }

    public SaveInUseException(string message)
        : base(message)
    {
    }

    public SaveInUseException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
