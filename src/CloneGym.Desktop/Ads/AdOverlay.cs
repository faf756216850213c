using System.Numerics;
using CloneGym.Desktop.Ui;
using CloneGym.Sdk.Ads;
using Raylib_cs;

namespace CloneGym.Desktop.Ads;

/// <summary>
/// What the ad network shows, drawn above everything else, and the clicks meant for it: the
/// pointer over an ad never reaches the game.
/// </summary>
public sealed class AdOverlay(TextPainter text)
{
    private readonly AdPainter _ads = new(text);
    private readonly BannerPainter _banner = new(text);
    private ShownAd? _last;
    private int _showings;
    private float _bannerAge;

    /// <summary>Whether the pointer at <paramref name="pointer"/> (pixels from the top left) belongs to an ad.</summary>
    public static bool Covers(Vector2 pointer, AdLayout layout) =>
        AdNetwork.Showing is not null
        || (AdNetwork.VisibleBanner is not null && Raylib.CheckCollisionPointRec(pointer, layout.Banner));

    /// <summary>A press on the close button (or the app-open ad's way back) closes the ad on screen.</summary>
    public static bool Press(Vector2 pointer, AdLayout layout)
    {
        if (AdNetwork.Showing is not { } shown)
        {
            return false;
        }

        var target = shown.Format == AdFormat.AppOpen ? layout.Continue : layout.Close;
        return Raylib.CheckCollisionPointRec(pointer, target) && AdNetwork.CloseAd();
    }

    public void Draw(AdLayout layout, float deltaTime)
    {
        if (AdNetwork.VisibleBanner is { } banner)
        {
            _bannerAge += deltaTime;
            _banner.Draw(banner, layout, _bannerAge);
        }

        var shown = AdNetwork.Showing;
        if (shown is not null && shown != _last)
        {
            _showings++;
        }

        _last = shown;
        if (shown is not null)
        {
            _ads.Draw(shown, HouseAds.Pick(_showings + (int)shown.Format), layout);
        }
    }
}
