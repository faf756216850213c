/*
 * Keeps a single age counter that Advance raises and Draw turns into visibility and opacity, so
 * the banner moves only while the caller supplies frame times. Draw wraps the message afresh on
 * each call, which lets it follow a resized window. Once the age passes the limit, or with no
 * message, both do nothing.
 */
using System.Numerics;
using CloneGym.Desktop.Ui;
using Raylib_cs;

namespace CloneGym.Desktop.Session;

/// <summary>
/// A one-line message from the host (a save that had to be moved aside) shown over the game
/// for a while, wrapped to the window, then faded out.
/// </summary>
public sealed class NoticeBanner(string? message, TextPainter text)
{
    private const float Shown = 10f;
    private const float Fade = 1.5f;
    private float _age;

    private bool Showing => message is not null && _age <= Shown + Fade;

    /// <summary>Ages the banner by a frame of real time.</summary>
    public void Advance(float unscaledDeltaTime)
    {
        if (Showing)
        {
            _age += unscaledDeltaTime;
        }
    }

    public void Draw()
    {
        if (!Showing)
        {
            return;
        }

        // Full until 10 s, then linear: at 10.75 s alpha is 0.5. The Showing check above keeps it
        // from going negative, which the byte casts below rely on.
        var alpha = _age < Shown ? 1f : 1f - (_age - Shown) / Fade;
        var width = Raylib.GetScreenWidth();
        var size = MathF.Max(14f, width / 30f);
        // Two sizes are taken off for the box's outer margin and inner padding, half a size each
        // per side: a 900-pixel window gives size 30 and 840 for text.
        var lines = Wrap(message!, width - size * 2f, size);
        var height = lines.Count * size * 1.25f + size;
        var box = new Rectangle(size * 0.5f, Raylib.GetScreenHeight() * 0.42f, width - size, height);
        Raylib.DrawRectangleRounded(box, 0.25f, 8, new Color((byte)25, (byte)22, (byte)48, (byte)(225 * alpha)));
        var style = new TextStyle(size, new Color((byte)255, (byte)236, (byte)170, (byte)(255 * alpha)), Color.Blank);
        for (var i = 0; i < lines.Count; i++)
        {
            text.Draw(lines[i], new Vector2(box.X + size * 0.5f, box.Y + size * 0.5f + i * size * 1.25f), style);
        }
    }

    private List<string> Wrap(string line, float width, float size)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in line.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            // The length check keeps a first word that is too wide from adding an empty line; such
            // a word overflows unsplit.
            if (current.Length > 0 && text.Measure(candidate, size).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }

        lines.Add(current);
        return lines;
    }
}
