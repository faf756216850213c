namespace CloneGym.Engine.Persistence;

/// <summary>The game's list of saved keys and what each may hold.</summary>
public interface ISavedKeySchema
{
    /// <summary>The rule of <paramref name="key"/>, or null for a key the game does not know (kept as it is).</summary>
    SavedKeyRule? RuleFor(string key);
}
