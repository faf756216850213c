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

    /// <summary>Counts the banner's time on screen and each new full-screen ad, so the house ads take turns.</summary>
    public void Advance(float deltaTime)
    {
        if (AdNetwork.VisibleBanner is not null)
        {
            _bannerAge += deltaTime;
        }

        var shown = AdNetwork.Showing;
        if (shown is not null && shown != _last)
        {
            _showings++;
        }

        _last = shown;
    }

    public void Draw(AdLayout layout)
    {
        if (AdNetwork.VisibleBanner is { } banner)
        {
            _banner.Draw(banner, layout, _bannerAge);
        }

        if (AdNetwork.Showing is { } shown)
        {
            _ads.Draw(shown, HouseAds.Pick(_showings + (int)shown.Format), layout);
        }
    }
}
