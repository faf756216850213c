namespace CloneGym.Engine.Content;

/// <summary>A table that checks its own rows; the content library runs the check after parsing.</summary>
public interface IValidatedTable
{
    /// <summary>Throws a <see cref="ContentException"/> (through <paramref name="check"/>) at the first bad value.</summary>
    void Validate(TableCheck check);
}
