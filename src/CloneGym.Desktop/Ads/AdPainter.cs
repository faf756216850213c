/*
 * Paints one full-screen ad per call, in the form its format asks for. Draw lays the backdrop,
 * lets the format's own branch fill the page, then puts the AD tag and the corner control on top.
 * Nothing is remembered between frames: countdown, progress and bounce are worked out anew from
 * the ShownAd. Positions come from the same AdLayout that AdOverlay.Press tests, so a close or
 * continue button moved only here would no longer match its clicks.
 */
using System.Numerics;
using CloneGym.Desktop.Ui;
using CloneGym.Sdk.Ads;
using Raylib_cs;

namespace CloneGym.Desktop.Ads;

/// <summary>
/// Draws the full-screen house ads in the game's own look: chunky rounded panels, outlined text
/// and the UI's vector icons. The app-open card, the interstitial with its delayed close button
/// and the rewarded video with its countdown.
/// </summary>
public sealed class AdPainter(TextPainter text)
{
    private static readonly Color Night = new(22, 18, 46, 255);
    private static readonly Color Gold = new(255, 210, 63, 255);

    public void Draw(ShownAd shown, HouseAd ad, AdLayout layout)
    {
        // Covers the whole window, not just the page, so on a wide window the game is dimmed at
        // both sides too.
        Raylib.DrawRectangleRec(layout.Screen, new Color(12, 10, 28, 240));
        var page = layout.Page;
        switch (shown.Format)
        {
            case AdFormat.Rewarded:
                Raylib.DrawRectangleRec(page, Night);
                Video(shown, ad, layout);
                break;
            case AdFormat.AppOpen:
                Raylib.DrawRectangleGradientV((int)page.X, (int)page.Y, (int)page.Width, (int)page.Height, ad.Deep, Night);
                AppOpen(ad, layout);
                break;
            // Interstitials land here, as would any format without a case of its own. The poster
            // stands still, hence a bounce of 0.
            default:
                Raylib.DrawRectangleGradientV((int)page.X, (int)page.Y, (int)page.Width, (int)page.Height, ad.Deep, Night);
                Poster(ad, layout.Card, layout.Unit, 0f);
                break;
        }

        Tag(layout);
        CloseButton(shown, layout);
    }

    // The ad itself: a card in the feature's colour with its icon, name, promise and button.
    private void Poster(HouseAd ad, Rectangle card, float u, float bounce)
    {
        Raylib.DrawRectangleRounded(card, 0.12f, 12, ad.Face);
        // The darker foot starts 62% down and takes the remaining 38%. The title and line below
        // are placed from the same 0.62, so the three must move together.
        Raylib.DrawRectangleRounded(new Rectangle(card.X, card.Y + card.Height * 0.62f, card.Width, card.Height * 0.38f), 0.2f, 12, UiPainter.Darker(ad.Face, 0.8f));
        // Screen y grows downward, so subtracting lifts the disc: a bounce of 1 raises it 18
        // units, 0 leaves it a third of the way down the card.
        var centre = new Vector2(card.X + card.Width / 2f, card.Y + card.Height * 0.33f - bounce * 18f * u);
        var radius = card.Width * 0.26f;
        Raylib.DrawCircleV(centre + new Vector2(0, 6f * u), radius, new Color(0, 0, 0, 50));
        Raylib.DrawCircleV(centre, radius, new Color(255, 255, 255, 235));
        // A square of 1.25 radii has a half-diagonal of about 0.88 radii, so its corners stay
        // inside the disc.
        var icon = radius * 1.25f;
        SpriteIcons.Draw(ad.Icon, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon));
        text.Draw(ad.Title, new Rectangle(card.X, card.Y + card.Height * 0.62f, card.Width, 56f * u), TextStyle.Hud(46f * u));
        text.Draw(ad.Line, new Rectangle(card.X, card.Y + card.Height * 0.62f + 52f * u, card.Width, 36f * u), TextStyle.Hud(24f * u));
        var button = new Rectangle(card.X + card.Width * 0.25f, card.Y + card.Height - 84f * u, card.Width * 0.5f, 64f * u);
        // Only a picture of a button: AdOverlay.Press tests just the close or continue rectangle,
        // so a click here does nothing.
        UiPainter.Button(button, UiPainter.Orange, pressed: false, text, ad.Action, 32f * u);
    }

    private void AppOpen(HouseAd ad, AdLayout layout)
    {
        var u = layout.Unit;
        var page = layout.Page;
        text.Draw("CLONEGYM", new Rectangle(page.X, page.Y + 40f * u, page.Width, 70f * u), TextStyle.Hud(58f * u) with { Fill = Gold });
        text.Draw("Today in the gym", new Rectangle(page.X, page.Y + 100f * u, page.Width, 30f * u), TextStyle.Hud(24f * u));
        Poster(ad, layout.Card, u, 0f);
        UiPainter.Button(layout.Continue, UiPainter.Green, pressed: false, text, "CONTINUE TO GAME", 30f * u);
    }

    private void Video(ShownAd shown, HouseAd ad, AdLayout layout)
    {
        var u = layout.Unit;
        var card = layout.Card;
        var playing = shown.VideoLeft > 0f;
        // The absolute sine never dips below 0, so the icon hops once every π/4, about 0.79
        // seconds, and rests when the video ends.
        var bounce = playing ? MathF.Abs(MathF.Sin(shown.Elapsed * 4f)) : 0f;
        Poster(ad, card, u, bounce);

        // The video's progress along the bottom of the card.
        var settings = shown.Settings;
        var bar = new Rectangle(card.X + 24f * u, card.Y + card.Height + 24f * u, card.Width - 48f * u, 14f * u);
        Raylib.DrawRectangleRounded(bar, 1f, 8, new Color(255, 255, 255, 50));
        // Time past the end keeps the bar full: 6 seconds of a 24 second video gives 0.25, 30
        // seconds gives 1.
        var done = Math.Clamp(shown.Elapsed / settings.VideoLength, 0f, 1f);
        if (done > 0f)
        {
            Raylib.DrawRectangleRounded(bar with { Width = bar.Width * done }, 1f, 8, Gold);
        }

        var pill = new Rectangle(layout.Page.X + layout.Page.Width / 2f - 150f * u, layout.Page.Y + 84f * u, 300f * u, 54f * u);
        Raylib.DrawRectangleRounded(pill, 1f, 10, new Color(0, 0, 0, 150));
        // Rounding up means 4.2 seconds left reads as 5, and 0 is not shown while any time
        // remains.
        var status = shown.RewardEarned ? "REWARD EARNED!" : $"REWARD IN {MathF.Ceiling(shown.RewardLeft):0}s";
        text.Draw(status, pill, TextStyle.Hud(28f * u) with { Fill = shown.RewardEarned ? UiPainter.Green : Color.White });

        var hint = shown.RewardEarned ? "Close the video to collect your reward" : "Closing now gives no reward";
        text.Draw(hint, new Rectangle(card.X, bar.Y + 30f * u, card.Width, 34f * u), TextStyle.Hud(22f * u));
    }

    private void Tag(AdLayout layout)
    {
        var u = layout.Unit;
        var tag = new Rectangle(layout.Page.X + 16f * u, layout.Page.Y + 22f * u, 52f * u, 34f * u);
        Raylib.DrawRectangleRounded(tag, 0.4f, 8, UiPainter.Orange);
        text.Draw("AD", tag, TextStyle.Hud(22f * u));
    }

    // Until it may be closed, the corner counts the seconds down in a draining ring.
    private void CloseButton(ShownAd shown, AdLayout layout)
    {
        // The app-open ad closes through its continue button, the only rectangle Press tests for
        // that format, so a corner cross would not respond.
        if (shown.Format == AdFormat.AppOpen)
        {
            return;
        }

        var r = layout.Close;
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        Raylib.DrawCircleV(centre, r.Width / 2f, new Color(0, 0, 0, 160));
        if (shown.CanClose)
        {
            var icon = r.Width * 0.6f;
            SpriteIcons.Draw("close", new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon));
            return;
        }

        // The share of the wait still left, with 0.01 guarding against a delay of zero. With 2 of
        // 5 seconds left it is 0.4, a ring of 144 degrees starting at the top (-90).
        var left = shown.CloseLeft / MathF.Max(0.01f, shown.Settings.InterstitialCloseDelay);
        Raylib.DrawRing(centre, r.Width * 0.36f, r.Width * 0.46f, -90f, -90f + 360f * left, 32, Color.White);
        text.Draw(MathF.Ceiling(shown.CloseLeft).ToString("0", System.Globalization.CultureInfo.InvariantCulture), r, TextStyle.Hud(26f * layout.Unit));
    }
}
