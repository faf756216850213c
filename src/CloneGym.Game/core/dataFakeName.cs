using CloneGym.Engine.Content;

namespace CloneGym.Game.Core;

/// <summary>A made-up battleground fighter: a display name and the flag sprite of its country.</summary>
[EveryFieldRequired]
public sealed class dataFakeName
{
    /// <summary>Name of the flag sprite, a lower-case two-letter country code such as "vn".</summary>
    public string Country = "";

    public string Name = "";
}
