using System.Numerics;
using CloneGym.Desktop.Ui;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// A strip over the top of the game for as long as progress cannot be saved ("Progress can't be
/// saved: the disk is full"); it goes with the next commit that gets through.
/// </summary>
public sealed class SaveProblemBanner(TextPainter text)
{
    public static string Message(string problem) => $"Progress can't be saved: {problem}";

    public void Draw(string? problem)
    {
        if (problem is null)
        {
            return;
        }

        var width = Raylib.GetScreenWidth();
        var line = Message(problem);
        var size = MathF.Max(12f, width / 36f);
        var measured = text.Measure(line, size);
        // A long reason shrinks to fit a narrow window rather than running off its edge.
        if (measured.X > width - size)
        {
            size = MathF.Max(8f, size * (width - size) / measured.X);
            measured = text.Measure(line, size);
        }

        var box = new Rectangle(0, 0, width, size * 2f);
        Raylib.DrawRectangleRec(box, new Color((byte)150, (byte)28, (byte)36, (byte)235));
        var style = new TextStyle(size, new Color((byte)255, (byte)244, (byte)230, (byte)255), Color.Blank);
        text.Draw(line, new Vector2(MathF.Max(size * 0.5f, (width - measured.X) / 2f), size * 0.5f), style);
    }
}
