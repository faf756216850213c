using System.Numerics;
using CloneGym.Desktop.Ui;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using Raylib_cs;
using Image = CloneGym.Engine.UI.Image;
using Text = CloneGym.Engine.UI.Text;
using Transform = CloneGym.Engine.Core.Transform;

namespace CloneGym.Desktop.Scene;

/// <summary>
/// Draws every canvas over the world, in sort order, each element after its parent and before its
/// later siblings: images as named shapes or tinted rounded panels, buttons with their pressed
/// look, text with an outline, the joystick's ring and knob.
/// </summary>
public sealed class UiDrawer(TextPainter text)
{
    // Slab sprites: drawn as rounded faces in their own colour, tinted by the image's colour.
    private static readonly Dictionary<string, Color> Slabs = new()
    {
        ["panel"] = new Color(255, 255, 255, 255),
        ["badge"] = new Color(255, 255, 255, 255),
        ["button"] = UiPainter.Green,
        ["btn_available"] = UiPainter.Green,
        ["btn_round"] = new Color(255, 255, 255, 255),
        ["btn_lock"] = new Color(178, 178, 196, 255),
        ["btn_max"] = UiPainter.Orange,
    };

    private readonly List<Canvas> _canvases = [];
    private int _screenHeight;

    /// <summary>Whether <paramref name="sprite"/> is a slab or an icon of its own; any other name draws a magenta box.</summary>
    public static bool KnowsSprite(string sprite) => Slabs.ContainsKey(sprite) || SpriteIcons.IsKnown(sprite);

    public void Draw(Runtime runtime)
    {
        _screenHeight = runtime.Screen.height;
        _canvases.Clear();
        _canvases.AddRange(runtime.Ui.canvases);
        _canvases.Sort((a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        foreach (var canvas in _canvases)
        {
            if (canvas.isActiveAndEnabled)
            {
                DrawNode(canvas.transform);
            }
        }
    }

    // Visibility and group alpha are carried down the tree instead of asked of each element.
    private void DrawNode(Transform node, float groupAlpha = 1f)
    {
        var obj = node.gameObject;
        if (!obj.activeSelf || obj.destroyed)
        {
            return;
        }

        if (UiVisibility.Squashed(node))
        {
            return;
        }

        groupAlpha = UiVisibility.BranchAlpha(node, groupAlpha);

        foreach (var component in obj.Components)
        {
            switch (component)
            {
                case Image image when UiVisibility.Shows(image, groupAlpha):
                    DrawImage(image, groupAlpha);
                    break;
                case Text label when UiVisibility.Shows(label, groupAlpha):
                    DrawText(label, groupAlpha);
                    break;
                case Joystick stick when stick.isActiveAndEnabled:
                    DrawJoystick(stick);
                    break;
            }
        }

        for (var i = 0; i < node.childCount; i++)
        {
            DrawNode(node.GetChild(i), groupAlpha);
        }
    }

    private Rectangle ScreenRect(RectTransform rect)
    {
        var r = rect.GetLaidOutScreenRect();
        return new Rectangle(r.x, _screenHeight - (r.y + r.height), r.width, r.height);
    }

    private void DrawImage(Image image, float groupAlpha)
    {
        var r = ScreenRect(image.rectTransform);
        var alpha = Math.Clamp(image.color.a, 0f, 1f) * groupAlpha;
        var color = Colors.ToRaylib(image.color.WithAlpha(1f), alpha);
        var sprite = image.sprite?.name;
        if (image.type == ImageType.Filled)
        {
            var known = sprite is not null && SpriteIcons.IsKnown(sprite) && sprite is not ("panel" or "button");
            UiPainter.FilledImage(r, image.fillAmount, image.fillMethod, color, known ? sprite : null);
            return;
        }

        // A name the host does not know falls through to the icons' magenta box, to be noticed.
        var isSlab = sprite is null || Slabs.ContainsKey(sprite);
        if (isSlab)
        {
            var face = Tint(sprite is not null && Slabs.TryGetValue(sprite, out var own) ? own : new Color(255, 255, 255, 255), color);
            if (image.GetComponent<Button>() is { } button)
            {
                UiPainter.Button(r, button.interactable ? face : UiPainter.Darker(face, 0.8f), button.pressed, color.A);
            }
            else
            {
                var round = MathF.Min(1f, 36f / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
                Raylib.DrawRectangleRounded(r, round, 10, face);
            }

            return;
        }

        if (image.GetComponent<Button>() is { pressed: true })
        {
            r = new Rectangle(r.X + r.Width * 0.04f, r.Y + r.Height * 0.06f, r.Width * 0.92f, r.Height * 0.92f);
        }

        SpriteIcons.Draw(sprite!, r, color.A);
    }

    private static Color Tint(Color face, Color tint) => new(
        (byte)(face.R * tint.R / 255),
        (byte)(face.G * tint.G / 255),
        (byte)(face.B * tint.B / 255),
        tint.A);

    private void DrawText(Text label, float groupAlpha)
    {
        if (string.IsNullOrEmpty(label.text))
        {
            return;
        }

        var r = ScreenRect(label.rectTransform);
        var scale = MathF.Abs(label.transform.lossyScale.Y);
        var size = MathF.Max(6f, label.fontSize * scale);
        var alpha = Math.Clamp(label.color.a, 0f, 1f) * groupAlpha;
        var fill = Colors.ToRaylib(label.color.WithAlpha(1f), alpha);
        var outline = Colors.ToRaylib(label.outlineColor, alpha);
        var style = new TextStyle(size, fill, outline, label.outlineWidth * scale, label.outlineWidth * scale * 0.8f);
        var (x, y) = Align(label.alignment);
        text.Draw(label.text, r, style, x, y);
    }

    private void DrawJoystick(Joystick stick)
    {
        if (stick.ringPosition is not { } ring || stick.GetComponent<RectTransform>() is not { } area)
        {
            return;
        }

        var scale = MathF.Abs(stick.transform.lossyScale.X);
        var centre = area.transform.TransformPoint(new Vector3(ring, 0));
        var knob = area.transform.TransformPoint(new Vector3(ring + stick.knobOffset, 0));
        var ringSize = stick.handleRange * 2.2f * scale;
        var knobSize = stick.handleRange * 0.9f * scale;
        SpriteIcons.Draw("joystick_ring", new Rectangle(centre.X - ringSize / 2, _screenHeight - centre.Y - ringSize / 2, ringSize, ringSize), 200);
        SpriteIcons.Draw("joystick_knob", new Rectangle(knob.X - knobSize / 2, _screenHeight - knob.Y - knobSize / 2, knobSize, knobSize), 230);
    }

    private static (float X, float Y) Align(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        TextAnchor.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
