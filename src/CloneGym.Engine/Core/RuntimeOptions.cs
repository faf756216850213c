using CloneGym.Engine.Content;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;

namespace CloneGym.Engine.Core;

/// <summary>The services a runtime starts with; anything left out gets its headless default.</summary>
public sealed class RuntimeOptions
{
    public IWallClock? Clock { get; init; }

    public int? Seed { get; init; }

    public IKeyValueStore? Store { get; init; }

    public ContentLibrary? Content { get; init; }

    /// <summary>The folder where the save and the service logs live; none when headless.</summary>
    public string? DataFolder { get; init; }
}
