/*
 * Paints the whole HUD anew each frame from the window size, the time and two ready-made strings.
 * Positions are given in reference units and pass through one local helper that scales and centres
 * them. Nothing is stored between frames: the cooldown, joystick and button press are all computed
 * from time. Later calls cover earlier ones, so backgrounds come before their icons and text.
 */
using System.Numerics;
using CloneGym.Desktop.Ui;
using Raylib_cs;

namespace CloneGym.Desktop.Demo;

/// <summary>The look-test HUD: balance and income at the top, settings, a booster with a
/// radial cooldown, a progress bar, the joystick and a big train button. Laid out on a
/// 1080x1920 reference and scaled to the window.</summary>
internal sealed class DemoHud(TextPainter text)
{
    private static readonly Color _pill = new(40, 32, 86, 200);

    public void Draw(int width, int height, float time, string balance, string income)
    {
        // The smaller ratio keeps the layout whole. A 1920x1080 window gives 0.5625, a layout
        // 607.5 wide with 656.25 free on each side. Only x is centred; spare height is left at the
        // bottom.
        var k = MathF.Min(width / 1080f, height / 1920f);
        Rectangle R(float x, float y, float w, float h) => new(x * k + (width - 1080f * k) * 0.5f, y * k, w * k, h * k);

        var pill = R(270, 50, 540, 130);
        Raylib.DrawRectangleRounded(pill, 1f, 16, _pill);
        SpriteIcons.Draw("coin", R(265, 30, 170, 170));
        text.Draw(balance, R(440, 50, 360, 130), TextStyle.Hud(88 * k), alignX: 0f);
        var incomeBox = R(390, 185, 300, 70);
        Raylib.DrawRectangleRounded(incomeBox, 1f, 12, new Color(40, 32, 86, 150));
        text.Draw(income, incomeBox, TextStyle.Hud(52 * k) with { Fill = new Color(150, 255, 140, 255) });

        SpriteIcons.Draw("gear", R(930, 60, 110, 110));
        SpriteIcons.Draw("sound_on", R(40, 60, 110, 110));

        var level = R(140, 290, 800, 56);
        Raylib.DrawRectangleRounded(level, 1f, 12, new Color(40, 32, 86, 170));
        UiPainter.FilledImage(new Rectangle(level.X + 6 * k, level.Y + 6 * k, level.Width - 12 * k, level.Height - 12 * k), 0.62f, FillMethod.Horizontal, new Color(255, 196, 38, 255));
        text.Draw("Lv 3  •  62%", level, TextStyle.Hud(40 * k));

        var booster = R(870, 1240, 170, 170);
        Raylib.DrawCircleV(new Vector2(booster.X + booster.Width / 2, booster.Y + booster.Height / 2 + 8 * k), booster.Width / 2, new Color(30, 20, 60, 90));
        Raylib.DrawCircleV(new Vector2(booster.X + booster.Width / 2, booster.Y + booster.Height / 2), booster.Width / 2, new Color(255, 120, 60, 255));
        // The ring drains from full to empty in about 8.3 seconds and starts again. The disc drawn
        // next covers its middle, leaving only a rim visible.
        UiPainter.FilledImage(booster, 1f - (time * 0.12f % 1f), FillMethod.Radial360, new Color(255, 214, 80, 255));
        Raylib.DrawCircleV(new Vector2(booster.X + booster.Width / 2, booster.Y + booster.Height / 2), booster.Width * 0.36f, new Color(255, 120, 60, 255));
        text.Draw("x2", booster, TextStyle.Hud(64 * k));
        text.Draw("Income", R(840, 1415, 230, 60), TextStyle.Hud(38 * k));

        SpriteIcons.Draw("joystick_ring", R(90, 1290, 300, 300));
        // The knob circles 50 units around the ring's centre at (240, 1440), one turn in about 4.8
        // seconds.
        var wobble = new Vector2(MathF.Cos(time * 1.3f), MathF.Sin(time * 1.3f)) * 50f;
        SpriteIcons.Draw("joystick_knob", R(175 + wobble.X, 1375 + wobble.Y, 130, 130));

        // Held down for about 0.17 seconds in every 1.33.
        var pressed = time * 1.5f % 2f < 0.25f;
        UiPainter.Button(R(290, 1600, 500, 170), UiPainter.Green, pressed, text, "TRAIN  ×5", 74 * k);
        SpriteIcons.Draw("hand_tap", R(700, 1690, 130, 130));
    }
}
