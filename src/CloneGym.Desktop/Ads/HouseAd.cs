using Raylib_cs;

namespace CloneGym.Desktop.Ads;

/// <summary>One of our own house ads: a feature of the game, its icon and its colours.</summary>
public sealed record HouseAd(string Title, string Line, string Icon, Color Face, Color Deep, string Action);
