using CloneGym.Engine.Rendering;

namespace CloneGym.Sdk.Ads;

/// <summary>A created banner: where it sits, how it looks and whether it has an ad and is shown.</summary>
public sealed class BannerView(string adUnitId, BannerPosition position)
{
    private readonly Dictionary<string, string> _extras = [];

    internal string AdUnitId { get; } = adUnitId;

    public BannerPosition Position { get; } = position;

    public Color Background { get; internal set; } = Color.clear;

    public IReadOnlyDictionary<string, string> Extras => _extras;

    public bool Loaded { get; internal set; }

    public bool Shown { get; internal set; }

    internal bool Loading { get; set; }

    /// <summary>The strip is on screen: shown and filled.</summary>
    public bool Visible => Shown && Loaded;

    /// <summary>An adaptive banner takes the full width; otherwise it is the classic 320 wide strip.</summary>
    public bool Adaptive => _extras.TryGetValue("adaptive_banner", out var on) && on == "true";

    internal void SetExtra(string key, string value) => _extras[key] = value;

    /// <summary>
    /// Height of the strip in pixels for a screen: 50 points on a phone-sized short side of 320,
    /// grown with the screen, never under 50 pixels nor over a tenth of the height.
    /// </summary>
    public static float Height(int screenWidth, int screenHeight)
    {
        var shortSide = Math.Min(screenWidth, screenHeight);
        return MathF.Max(50f, MathF.Min(shortSide * 50f / 320f, screenHeight * 0.1f));
    }
}
