/*
 * Draws the sound and music toggles from raylib shapes laid out as fractions of a square taken
 * from the caller's rectangle. SpriteIcons picks the method and the on flag from names such as
 * "sound_off". Nothing is stored between calls, so the arguments alone decide the picture.
 */
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>Speaker and note icons of the settings panel, with a red slash when off.</summary>
internal static class SettingIcons
{
    private static readonly Color _white = new(255, 255, 255, 255);
    private static readonly Color _off = new(240, 70, 80, 255);

    public static void Sound(Rectangle r, bool on, byte a)
    {
        var q = Square(r);
        Raylib.DrawRectangleRounded(Part(q, 0.12f, 0.36f, 0.2f, 0.28f), 0.3f, 4, WithAlpha(_white, a));
        Triangle(At(q, 0.22f, 0.5f), At(q, 0.52f, 0.16f), At(q, 0.52f, 0.84f), WithAlpha(_white, a));
        // The off mark takes the place of the waves, while Music keeps its notes and strikes them
        // through.
        if (on)
        {
            Raylib.DrawRing(At(q, 0.52f, 0.5f), q.Width * 0.14f, q.Width * 0.2f, -50, 50, 12, WithAlpha(_white, a));
            Raylib.DrawRing(At(q, 0.52f, 0.5f), q.Width * 0.28f, q.Width * 0.34f, -50, 50, 16, WithAlpha(_white, a));
        }
        else
        {
            Cross(At(q, 0.74f, 0.5f), q.Width * 0.12f, q.Width * 0.08f, WithAlpha(_off, a));
        }
    }

    public static void Music(Rectangle r, bool on, byte a)
    {
        var q = Square(r);
        var c = WithAlpha(_white, a);
        // DrawEllipse takes a whole-pixel centre, so the heads are cut to integers: X 10 and width
        // 32 give 19.6, drawn at 19.
        Raylib.DrawEllipse((int)(q.X + q.Width * 0.3f), (int)(q.Y + q.Height * 0.74f), q.Width * 0.14f, q.Height * 0.1f, c);
        Raylib.DrawEllipse((int)(q.X + q.Width * 0.7f), (int)(q.Y + q.Height * 0.66f), q.Width * 0.14f, q.Height * 0.1f, c);
        Raylib.DrawRectangleRec(Part(q, 0.37f, 0.2f, 0.07f, 0.55f), c);
        Raylib.DrawRectangleRec(Part(q, 0.77f, 0.12f, 0.07f, 0.55f), c);
        Raylib.DrawLineEx(At(q, 0.4f, 0.23f), At(q, 0.8f, 0.15f), q.Width * 0.12f, c);
        if (!on)
        {
            Raylib.DrawLineEx(At(q, 0.12f, 0.12f), At(q, 0.88f, 0.88f), q.Width * 0.09f, WithAlpha(_off, a));
        }
    }
}
