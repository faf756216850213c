using System.Numerics;
using CloneGym.Engine.UI;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>Buttons and filled images. Buttons are chunky rounded slabs with a darker lip;
/// pressed, the face drops onto the lip and darkens, so a tap is felt.</summary>
public static class UiPainter
{
    public static readonly Color Green = new(84, 204, 96, 255);
    public static readonly Color Orange = new(255, 156, 40, 255);
    public static readonly Color Blue = new(66, 152, 250, 255);
    public static readonly Color Grey = new(170, 170, 186, 255);

    public static Rectangle Button(Rectangle r, Color face, bool pressed, byte alpha = 255)
    {
        var lip = MathF.Max(3f, r.Height * 0.1f);
        var round = WidgetIcons.Roundness(r, MathF.Min(r.Height * 0.35f, 28f));
        var body = new Rectangle(r.X, r.Y, r.Width, r.Height - lip);
        var top = pressed ? new Rectangle(body.X, body.Y + lip * 0.75f, body.Width, body.Height) : body;
        var faceColor = pressed ? Darker(face, 0.85f) : face;
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + lip * 0.5f + 3f, r.Width, r.Height - lip * 0.5f), round, 10, Alpha(new Color(30, 20, 60, 70), alpha));
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + lip, r.Width, r.Height - lip), round, 10, Alpha(Darker(face, 0.68f), alpha));
        Raylib.DrawRectangleRounded(top, round, 10, Alpha(faceColor, alpha));
        var shine = new Rectangle(top.X + top.Width * 0.06f, top.Y + top.Height * 0.1f, top.Width * 0.88f, top.Height * 0.36f);
        Raylib.DrawRectangleRounded(shine, 1f, 10, Alpha(new Color(255, 255, 255, 60), alpha));
        return top;
    }

    /// <summary>A pressed-aware button with a centred label; returns the face rectangle.</summary>
    public static Rectangle Button(Rectangle r, Color face, bool pressed, TextPainter text, string label, float size)
    {
        var top = Button(r, face, pressed);
        text.Draw(label, top, TextStyle.Hud(size));
        return top;
    }

    /// <summary>Draws the part of an image that <paramref name="amount"/> (0..1) shows:
    /// a named sprite (clipped, for the straight fills) or, with <paramref name="sprite"/> null,
    /// a plain rounded shape in <paramref name="color"/>.</summary>
    public static void FilledImage(Rectangle r, float amount, FillMethod method, Color color, string? sprite = null)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        if (method == FillMethod.Radial360)
        {
            var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            var radius = MathF.Min(r.Width, r.Height) * 0.5f;
            // raylib measures angles clockwise from +x on screen; the sweep starts at twelve o'clock.
            Raylib.DrawCircleSector(c, radius, -90f, -90f + 360f * amount, Math.Max(4, (int)(64 * amount)), color);
            return;
        }

        if (method == FillMethod.Radial180)
        {
            // The dial's arc: its centre on the bottom edge, raylib's angles running clockwise on screen.
            var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height);
            var outer = MathF.Min(r.Width * 0.5f, r.Height);
            Raylib.DrawRing(c, outer * 0.62f, outer, 180f, 180f + 180f * amount, Math.Max(4, (int)(48 * amount)), color);
            return;
        }

        if (amount >= 0.999f)
        {
            // A full fill needs no clipping, and clipping costs a draw call of its own.
            if (sprite is null)
            {
                Raylib.DrawRectangleRounded(r, WidgetIcons.Roundness(r, MathF.Min(r.Width, r.Height) * 0.5f), 12, color);
            }
            else
            {
                SpriteIcons.Draw(sprite, r, color.A);
            }

            return;
        }

        var clip = FillClip(r, amount, method);
        Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
        if (sprite is null)
        {
            Raylib.DrawRectangleRounded(r, WidgetIcons.Roundness(r, MathF.Min(r.Width, r.Height) * 0.5f), 12, color);
        }
        else
        {
            SpriteIcons.Draw(sprite, r, color.A);
        }

        Raylib.EndScissorMode();
    }

    /// <summary>The whole pixels of <paramref name="r"/> that a straight fill of
    /// <paramref name="amount"/> (0..1) shows: from the left, or from the bottom up.</summary>
    public static Rectangle FillClip(Rectangle r, float amount, FillMethod method)
    {
        var clip = method == FillMethod.Horizontal
            ? new Rectangle(r.X, r.Y, r.Width * amount, r.Height)
            : new Rectangle(r.X, r.Y + r.Height * (1f - amount), r.Width, r.Height * amount);
        return new Rectangle(MathF.Floor(clip.X), MathF.Floor(clip.Y), MathF.Ceiling(clip.Width), MathF.Ceiling(clip.Height));
    }

    public static Color Darker(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    private static Color Alpha(Color c, byte alpha) => IconShapes.WithAlpha(c, alpha);
}
