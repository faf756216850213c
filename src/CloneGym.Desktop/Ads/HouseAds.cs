using Raylib_cs;

namespace CloneGym.Desktop.Ads;

/// <summary>The network serves only our own ads: the game's features, in the game's colours.</summary>
public static class HouseAds
{
    public static IReadOnlyList<HouseAd> All { get; } =
    [
        new("AUTO CLICK", "Your clones train on their own!", "hand_tap", new Color(66, 152, 250, 255), new Color(32, 62, 150, 255), "TRY IT"),
        new("DOUBLE INCOME", "x2 money from every single rep", "cash", new Color(84, 204, 96, 255), new Color(30, 110, 64, 255), "GET x2"),
        new("BATTLEGROUND", "Beat the bots, bank the bounty", "fist", new Color(240, 86, 80, 255), new Color(120, 30, 50, 255), "FIGHT"),
        new("TOURNAMENT", "Five chapters. One champion.", "star", new Color(255, 196, 60, 255), new Color(150, 80, 20, 255), "ENTER"),
        new("NEW MUSCLE", "Grow a bigger body every form", "dumbbell", new Color(170, 110, 250, 255), new Color(70, 40, 140, 255), "GROW"),
    ];

    /// <summary>Each showing takes the next ad, so a run sees them all in turn.</summary>
    public static HouseAd Pick(int showing) => All[(showing % All.Count + All.Count) % All.Count];
}
