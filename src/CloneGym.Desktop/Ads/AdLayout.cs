using CloneGym.Sdk.Ads;
using Raylib_cs;

namespace CloneGym.Desktop.Ads;

/// <summary>
/// Where the parts of the ads sit on a screen of a given size, in pixels from the top left, so
/// that drawing and clicking agree. Full-screen ads keep a phone's proportions on wide windows.
/// </summary>
public readonly record struct AdLayout(int Width, int Height)
{
    /// <summary>One layout unit: a 540 pixel wide portrait screen has 540 of them across.</summary>
    public float Unit => MathF.Min(Width, Height * 0.5625f) / 540f;

    public Rectangle Screen => new(0, 0, Width, Height);

    /// <summary>The banner strip along the bottom edge.</summary>
    public Rectangle Banner
    {
        get
        {
            var height = BannerView.Height(Width, Height);
            return new Rectangle(0, Height - height, Width, height);
        }
    }

    /// <summary>The phone-shaped area a full-screen ad fills, centred.</summary>
    public Rectangle Page
    {
        get
        {
            var width = MathF.Min(Width, Height * 0.5625f);
            return new Rectangle((Width - width) / 2f, 0, width, Height);
        }
    }

    public Rectangle Card
    {
        get
        {
            var page = Page;
            var margin = 28f * Unit;
            return new Rectangle(page.X + margin, page.Y + page.Height * 0.16f, page.Width - margin * 2f, page.Height * 0.62f);
        }
    }

    /// <summary>The close button in the top right corner of the page.</summary>
    public Rectangle Close
    {
        get
        {
            var size = 54f * Unit;
            var page = Page;
            return new Rectangle(page.X + page.Width - size - 16f * Unit, page.Y + 16f * Unit, size, size);
        }
    }

    /// <summary>The wide button under the card: the app-open ad's way back to the game.</summary>
    public Rectangle Continue
    {
        get
        {
            var card = Card;
            var height = 72f * Unit;
            return new Rectangle(card.X + card.Width * 0.12f, card.Y + card.Height + 36f * Unit, card.Width * 0.76f, height);
        }
    }
}
