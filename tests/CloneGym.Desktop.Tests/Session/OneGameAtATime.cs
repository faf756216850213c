namespace CloneGym.Desktop.Tests.Session;

/// <summary>The game keeps class-wide state and the current runtime is process-wide, so tests that start the game run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class OneGameAtATime
{
    public const string Name = "one game at a time";
}
