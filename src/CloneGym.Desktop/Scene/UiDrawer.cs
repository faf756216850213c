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
/// look, text with an outline, the joystick's ring and knob, in the order of
/// <see cref="UiDrawOrder"/>. A canvas standing in the world (a fighter's label) is projected
/// through the main camera to where it stands on screen.
/// </summary>
public sealed class UiDrawer(TextPainter text)
{
    // Slab sprites: drawn as rounded faces in their own colour, tinted by the image's colour.
    private static readonly Dictionary<string, Color> Slabs = new()
    {
        ["panel"] = new Color(255, 255, 255, 255),
        ["backdrop"] = new Color(255, 255, 255, 255),
        ["badge"] = new Color(255, 255, 255, 255),
        ["button"] = UiPainter.Green,
        ["btn_available"] = UiPainter.Green,
        ["btn_round"] = new Color(255, 255, 255, 255),
        ["btn_lock"] = new Color(178, 178, 196, 255),
        ["btn_max"] = UiPainter.Orange,
    };

    private readonly List<Canvas> _canvases = [];
    private readonly UiDrawOrder _order = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private int _screenHeight;

    // While a world canvas is drawn: the camera it is seen through and its screen pixels per canvas unit.
    private Engine.Rendering.Camera? _viewer;
    private float _pixelsPerUnit;

    /// <summary>Whether <paramref name="sprite"/> is a slab or an icon of its own; any other name draws a magenta box.</summary>
    public static bool KnowsSprite(string sprite) => Slabs.ContainsKey(sprite) || SpriteIcons.IsKnown(sprite);

    public void Draw(Runtime runtime)
    {
        _screenHeight = runtime.Screen.height;
        var camera = Engine.Rendering.Camera.main;
        _order.Fill(runtime.Ui.canvases, camera, _canvases);
        foreach (var canvas in _canvases)
        {
            if (canvas.isWorldSpace)
            {
                _viewer = camera;
                var root = canvas.rectTransform;
                _pixelsPerUnit = Project(root).Height / MathF.Max(1e-3f, root.rect.height);
            }
            else
            {
                _viewer = null;
            }

            DrawNode(canvas.transform);
        }

        _viewer = null;
    }

    // The screen box around a world rectangle's corners, as seen by the camera.
    private Rectangle Project(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetLaidOutWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var s = _viewer!.WorldToScreenPoint(corner);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }

        return new Rectangle(min.X, _screenHeight - max.Y, max.X - min.X, max.Y - min.Y);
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

        // Indexed: a foreach over the read-only list would box an enumerator for every node, every frame.
        var components = obj.Components;
        for (var c = 0; c < components.Count; c++)
        {
            switch (components[c])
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
        if (_viewer is not null)
        {
            return Project(rect);
        }

        var r = rect.GetLaidOutScreenRect();
        return new Rectangle(r.x, _screenHeight - (r.y + r.height), r.width, r.height);
    }

    private void DrawImage(Image image, float groupAlpha)
    {
        var r = ScreenRect(image.rectTransform);
        var alpha = Math.Clamp(image.color.a, 0f, 1f) * groupAlpha;
        var color = Colors.ToRaylib(image.color.WithAlpha(1f), alpha);
        var sprite = image.sprite?.name;
        if (sprite == "needle")
        {
            DrawNeedle(image.rectTransform, color.A);
            return;
        }

        if (image.type == ImageType.Filled)
        {
            if (image.fillAmount <= 0f)
            {
                return;
            }

            var known = sprite is not null && SpriteIcons.IsKnown(sprite) && sprite is not ("panel" or "button");
            // A part-filled straight bar or star is the kept copy of its full look, cut short, so
            // one copy serves every amount. Until that copy is kept it is drawn afresh inside a
            // scissor, and each scissor costs the software driver two copies of its drawing state.
            var clipped = image.fillAmount < 0.999f && image.fillMethod is FillMethod.Horizontal or FillMethod.Vertical;
            var key = PicturePainter.Key(PictureKind.Fill, r, known ? sprite! : "", color: color, line: clipped ? 1f : image.fillAmount, extra: (int)image.fillMethod);
            if (!clipped)
            {
                Picture(key, r);
            }
            else if (!text.Pictures.TryDraw(key, new Vector2(r.X, r.Y), clip: UiPainter.FillClip(r, image.fillAmount, image.fillMethod)))
            {
                UiPainter.FilledImage(r, image.fillAmount, image.fillMethod, color, known ? sprite : null);
            }

            return;
        }

        // A name the host does not know falls through to the icons' magenta box, to be noticed.
        var isSlab = sprite is null || Slabs.ContainsKey(sprite);
        if (isSlab)
        {
            var face = Tint(sprite is not null && Slabs.TryGetValue(sprite, out var own) ? own : new Color(255, 255, 255, 255), color);
            if (image.GetComponent<Button>() is { } button)
            {
                var look = button.interactable ? face : UiPainter.Darker(face, 0.8f);
                Picture(PicturePainter.Key(PictureKind.Button, r, color: look, extra: (button.pressed ? 1 : 0) | (color.A << 1)), r);
            }
            else if (sprite == "backdrop")
            {
                // A backdrop fills the window edge to edge: rounded corners would show what lies behind.
                Raylib.DrawRectangleRec(r, face);
            }
            else
            {
                var round = MathF.Min(1f, 36f / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
                Picture(PicturePainter.Key(PictureKind.Slab, r, size: round, color: face), r);
            }

            return;
        }

        if (SpriteIcons.IsTinted(sprite!))
        {
            Picture(PicturePainter.Key(PictureKind.Tinted, r, sprite!, color: color), r);
            return;
        }

        if (image.GetComponent<Button>() is { pressed: true })
        {
            r = new Rectangle(r.X + r.Width * 0.04f, r.Y + r.Height * 0.06f, r.Width * 0.92f, r.Height * 0.92f);
        }

        // Only the rays turn (so they are never kept), and reading a turn costs a conversion per
        // image. Screen y runs down, so the canvas's anticlockwise turn is drawn with the opposite sign.
        if (sprite == "rays")
        {
            SpriteIcons.Draw(sprite, r, color.A, -image.transform.eulerAngles.Z);
            return;
        }

        r = PicturePainter.OnQuarterPixels(r);
        if (color.A == 255)
        {
            Picture(PicturePainter.Key(PictureKind.Sprite, r, sprite!, extra: 255), r);
        }
        else
        {
            PicturePainter.DrawFading(text, PicturePainter.Key(PictureKind.Sprite, r, sprite!, extra: 255), PicturePainter.Key(PictureKind.Sprite, r, sprite!, extra: color.A), color.A, r);
        }
    }

    private void Picture(in PictureKey key, Rectangle box) => PicturePainter.Draw(text, key, box);

    // A needle turns with its rectangle: it runs from the middle of its bottom edge to the middle of its top.
    private void DrawNeedle(RectTransform rect, byte alpha)
    {
        rect.GetWorldCorners(_corners);
        var foot = (_corners[0] + _corners[3]) * 0.5f;
        var tip = (_corners[1] + _corners[2]) * 0.5f;
        var width = Vector3.Distance(_corners[0], _corners[3]);
        FightIcons.Needle(new Vector2(foot.X, _screenHeight - foot.Y), new Vector2(tip.X, _screenHeight - tip.Y), width, alpha);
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
        var scale = _viewer is not null ? _pixelsPerUnit : MathF.Abs(label.transform.lossyScale.Y);
        var size = MathF.Max(6f, label.fontSize * scale);
        var alpha = Math.Clamp(label.color.a, 0f, 1f) * groupAlpha;
        var style = Style(label, size, scale, alpha);
        var (x, y) = Align(label.alignment);
        if (style.Fill.A == 255)
        {
            text.Draw(label.text, r, style, x, y);
        }
        else
        {
            text.DrawFading(label.text, r, Style(label, size, scale, 1f), style, style.Fill.A, x, y);
        }
    }

    private static TextStyle Style(Text label, float size, float scale, float alpha)
    {
        var fill = Colors.ToRaylib(label.color.WithAlpha(1f), alpha);
        var outline = Colors.ToRaylib(label.outlineColor, alpha);
        return new TextStyle(size, fill, outline, label.outlineWidth * scale, label.outlineWidth * scale * 0.8f);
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
