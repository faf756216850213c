using System.Numerics;
using Raylib_cs;
using static CloneGym.Desktop.Ui.IconShapes;

namespace CloneGym.Desktop.Ui;

/// <summary>
/// The body of each muscle level, front on and flexing: every level widens the shoulders and
/// thickens the arms, chest and legs, so the new-muscle popup shows what was reached.
/// </summary>
internal static class BodyIcons
{
    public const int Levels = 5;

    private static readonly Color _skin = new(255, 204, 160, 255);
    private static readonly Color _shade = new(226, 162, 120, 255);
    private static readonly Color _hair = new(92, 58, 40, 255);
    private static readonly Color _shorts = new(226, 62, 70, 255);
    private static readonly Color _ink = new(52, 44, 86, 255);

    /// <summary>Draws "body_N"; N out of 1..5 is clamped into it.</summary>
    public static void Body(Rectangle r, int level, byte a)
    {
        var k = (Math.Clamp(level, 1, Levels) - 1) / (float)(Levels - 1);
        var h = r.Height;
        var cx = r.X + r.Width / 2f;
        var shoulder = h * (0.2f + 0.1f * k);
        var arm = h * (0.07f + 0.05f * k);
        var waist = h * (0.12f + 0.03f * k);
        var top = r.Y + h * 0.22f;

        // Legs and shorts under the trunk.
        var leg = h * (0.07f + 0.03f * k);
        Raylib.DrawRectangleRounded(new Rectangle(cx - waist, r.Y + h * 0.66f, leg * 1.2f, h * 0.32f), 0.5f, 8, WithAlpha(_skin, a));
        Raylib.DrawRectangleRounded(new Rectangle(cx + waist - leg * 1.2f, r.Y + h * 0.66f, leg * 1.2f, h * 0.32f), 0.5f, 8, WithAlpha(_skin, a));
        Raylib.DrawRectangleRounded(new Rectangle(cx - waist * 1.1f, r.Y + h * 0.6f, waist * 2.2f, h * 0.16f), 0.35f, 8, WithAlpha(_shorts, a));

        // Trunk: a wedge from the shoulders to the waist.
        Triangle(new Vector2(cx - shoulder, top), new Vector2(cx - waist, r.Y + h * 0.62f), new Vector2(cx + waist, r.Y + h * 0.62f), WithAlpha(_skin, a));
        Triangle(new Vector2(cx - shoulder, top), new Vector2(cx + waist, r.Y + h * 0.62f), new Vector2(cx + shoulder, top), WithAlpha(_skin, a));
        Raylib.DrawRectangleRounded(new Rectangle(cx - shoulder, top - h * 0.02f, shoulder * 2f, h * 0.1f), 1f, 8, WithAlpha(_skin, a));

        // Chest and belly lines deepen as the body grows.
        var line = WithAlpha(_shade, (byte)(a * (0.4f + 0.6f * k)));
        var thick = MathF.Max(1.5f, h * 0.008f * (1f + k));
        Raylib.DrawLineEx(new Vector2(cx, top + h * 0.06f), new Vector2(cx, r.Y + h * 0.58f), thick, line);
        Raylib.DrawLineEx(new Vector2(cx - shoulder * 0.7f, top + h * 0.15f), new Vector2(cx + shoulder * 0.7f, top + h * 0.15f), thick, line);

        // Arms raised in a double flex: upper arm out, forearm up, a biceps ball.
        foreach (var side in new[] { -1f, 1f })
        {
            var joint = new Vector2(cx + side * (shoulder + arm * 1.4f), top - h * 0.02f);
            Raylib.DrawLineEx(new Vector2(cx + side * shoulder * 0.85f, top + h * 0.02f), joint, arm * 1.4f, WithAlpha(_skin, a));
            var fist = new Vector2(joint.X, joint.Y - h * 0.16f);
            Raylib.DrawLineEx(joint, fist, arm * 1.1f, WithAlpha(_skin, a));
            Raylib.DrawCircleV(joint, arm * 0.75f, WithAlpha(_skin, a));
            Raylib.DrawCircleV(new Vector2((joint.X + cx + side * shoulder) / 2f, top - h * 0.02f - arm * 0.45f), arm * (0.7f + 0.4f * k), WithAlpha(_skin, a));
            Raylib.DrawCircleV(fist, arm * 0.8f, WithAlpha(_shade, a));
        }

        // Head with hair and a grin.
        var head = new Vector2(cx, r.Y + h * 0.12f);
        var radius = h * 0.085f;
        Raylib.DrawRectangleRounded(new Rectangle(cx - radius * 0.5f, head.Y + radius * 0.6f, radius, radius * 0.9f), 0.4f, 6, WithAlpha(_skin, a));
        Raylib.DrawCircleV(head, radius, WithAlpha(_skin, a));
        Raylib.DrawCircleSector(head, radius * 1.02f, 180f, 360f, 16, WithAlpha(_hair, a));
        Raylib.DrawCircleV(head + new Vector2(-radius * 0.38f, radius * 0.05f), radius * 0.12f, WithAlpha(_ink, a));
        Raylib.DrawCircleV(head + new Vector2(radius * 0.38f, radius * 0.05f), radius * 0.12f, WithAlpha(_ink, a));
        Raylib.DrawCircleSector(head + new Vector2(0, radius * 0.35f), radius * 0.36f, 0f, 180f, 12, WithAlpha(_ink, a));
    }
}
