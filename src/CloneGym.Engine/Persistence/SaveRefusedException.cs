namespace CloneGym.Engine.Persistence;

/// <summary>A file given to import or export that cannot be used; nothing was changed. One line.</summary>
public sealed class SaveRefusedException : Exception
{
    public SaveRefusedException()
    {
    }

    public SaveRefusedException(string message)
        : base(message)
    {
    }

    public SaveRefusedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
