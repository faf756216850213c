using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>Sprites that are UI furniture rather than pictograms: the on-screen joystick,
/// panels and plain buttons, stretched to any rectangle.</summary>
internal static class WidgetIcons
{
    public static void JoystickRing(Rectangle r, byte a)
    {
        var c = Centre(r);
        var s = Size(r) * 0.5f;
        Raylib.DrawCircleV(c, s, WithAlpha(new Color(30, 30, 60, 90), a));
        Raylib.DrawRing(c, s * 0.9f, s, 0, 360, 48, WithAlpha(new Color(255, 255, 255, 190), a));
    }

    public static void JoystickKnob(Rectangle r, byte a)
    {
        var c = Centre(r);
        var s = Size(r) * 0.5f;
        Raylib.DrawCircleV(c + new System.Numerics.Vector2(0, s * 0.1f), s, WithAlpha(new Color(30, 30, 60, 110), a));
        Raylib.DrawCircleV(c, s * 0.96f, WithAlpha(new Color(250, 250, 255, 255), a));
        Raylib.DrawCircleV(c - new System.Numerics.Vector2(0, s * 0.08f), s * 0.7f, WithAlpha(new Color(255, 255, 255, 255), a));
        Raylib.DrawRing(c, s * 0.86f, s * 0.96f, 0, 360, 32, WithAlpha(new Color(200, 206, 230, 255), a));
    }

    public static void Panel(Rectangle r, byte a)
    {
        var round = Roundness(r, 22f);
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + 6, r.Width, r.Height), round, 10, WithAlpha(new Color(40, 30, 80, 90), a));
        Raylib.DrawRectangleRounded(r, round, 10, WithAlpha(new Color(110, 80, 200, 255), a));
        var inner = new Rectangle(r.X + 6, r.Y + 6, r.Width - 12, r.Height - 12);
        Raylib.DrawRectangleRounded(inner, Roundness(inner, 16f), 10, WithAlpha(new Color(255, 248, 236, 255), a));
    }

    /// <summary>The "watch an ad" mark: a white play triangle on a rounded dark tile.</summary>
    public static void Play(Rectangle r, byte a)
    {
        var q = Square(r);
        Raylib.DrawRectangleRounded(q, 0.35f, 8, WithAlpha(new Color(30, 30, 60, 200), a));
        Triangle(At(q, 0.36f, 0.26f), At(q, 0.36f, 0.74f), At(q, 0.76f, 0.5f), WithAlpha(new Color(255, 255, 255, 255), a));
    }

    public static void Button(Rectangle r, byte a) => UiPainter.Button(r, UiPainter.Green, pressed: false, a);

    /// <summary>raylib's roundness is relative to the short side; this keeps corners at a pixel radius.</summary>
    public static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
