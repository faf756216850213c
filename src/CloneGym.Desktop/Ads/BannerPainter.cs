/*
 * Paints the banner from the strip rectangle, the banner's colour and the age AdOverlay counts
 * while a banner is visible. Every part but the thin edge line and the tag's small offset is sized
 * from the strip's height.
 */
using System.Numerics;
using CloneGym.Desktop.Ui;
using CloneGym.Sdk.Ads;
using Raylib_cs;

namespace CloneGym.Desktop.Ads;

/// <summary>The banner strip: a house ad on the banner's background colour, changed every few seconds.</summary>
public sealed class BannerPainter(TextPainter text)
{
    /// <summary>
    /// Seconds each house ad stays up.
    /// </summary>
    public const float Rotation = 8f;

    public void Draw(BannerView banner, AdLayout layout, float age)
    {
        var strip = layout.Banner;
        // The cast drops the fraction: ages under 8 give ad 0, 8 gives ad 1, and Pick wraps round
        // after the fifth ad, at 40 seconds.
        var ad = HouseAds.Pick((int)(age / Rotation));
        var b = banner.Background;
        // Scales the 0..1 channels to bytes. Alpha is fixed at 255, so the background's own
        // transparency has no effect.
        Raylib.DrawRectangleRec(strip, new Color((byte)(b.r * 255), (byte)(b.g * 255), (byte)(b.b * 255), (byte)255));
        Raylib.DrawRectangleRec(strip with { Height = 2f }, ad.Face);

        var h = strip.Height;
        var pad = h * 0.14f;
        var centre = new Vector2(strip.X + pad + h * 0.36f, strip.Y + h / 2f);
        Raylib.DrawCircleV(centre, h * 0.36f, ad.Face);
        var icon = h * 0.48f;
        SpriteIcons.Draw(ad.Icon, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon));

        // Padding, the disc's 0.72 and padding again come to exactly one strip height.
        var left = strip.X + pad * 2f + h * 0.72f;
        var button = new Rectangle(strip.X + strip.Width - pad - h * 1.7f, strip.Y + h * 0.2f, h * 1.7f, h * 0.6f);
        var words = new Rectangle(left, strip.Y, button.X - left - pad, h);
        var title = TextStyle.Hud(h * 0.3f);
        var line = TextStyle.Plain(h * 0.22f, new Color(220, 214, 240, 255));
        text.Draw(ad.Title, words with { Height = h * 0.55f }, title, 0f, 1f);
        text.Draw(ad.Line, words with { Y = strip.Y + h * 0.55f, Height = h * 0.4f }, line, 0f, 0f);
        UiPainter.Button(button, UiPainter.Orange, pressed: false, text, ad.Action, h * 0.24f);

        var tag = new Rectangle(strip.X + 2f, strip.Y + 4f, h * 0.34f, h * 0.22f);
        Raylib.DrawRectangleRounded(tag, 0.4f, 6, UiPainter.Orange);
        text.Draw("AD", tag, TextStyle.Plain(h * 0.16f, Color.White));
    }
}
