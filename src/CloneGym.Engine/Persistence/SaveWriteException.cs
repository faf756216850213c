namespace CloneGym.Engine.Persistence;

/// <summary>
/// A commit the store could not make: the disk is full, the save is read-only or another
/// program holds it. Nothing of the commit was written; <see cref="Reason"/> says why in words
/// a player understands ("the disk is full").
/// </summary>
public sealed class SaveWriteException : Exception
{
    public SaveWriteException()
    {
        Reason = "the save can't be written";
    }

    public SaveWriteException(string reason)
        : base(reason)
    {
        Reason = reason;
    }

    public SaveWriteException(string reason, Exception innerException)
        : base(reason, innerException)
    {
        Reason = reason;
    }

    public string Reason { get; }
}
