/*
 * Checks canvases placed in world space: where their contents land, how they follow a turn, and
 * that they leave screen taps alone. A test builds a UiRig, gets a label from WorldLabel, adds
 * children to it and ticks the rig before it reads any corner or position. Near compares positions
 * with a small tolerance, since scaling and turning leave rounding errors.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Maths;
using CloneGym.Engine.UI;

namespace CloneGym.Engine.Tests.UI;

/// <summary>A canvas standing in the world: a label over a character, 200 by 100 units at a hundredth of a world unit each.</summary>
public sealed class WorldCanvasTests
{
    [Fact]
    public void A_world_canvas_keeps_its_place_size_and_scale_and_lays_its_contents_out_in_world_space()
    {
        using var rig = new UiRig(540, 960);
        var label = WorldLabel(rig, new Vector3(10f, 3f, -2f));
        var flag = rig.Rect("Flag", label.transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(40f, 30f));

        rig.Tick();

        Assert.Equal(new Vector3(10f, 3f, -2f), label.transform.position);
        Assert.Equal(new Vector3(0.01f), label.transform.localScale);
        Span<Vector3> corners = stackalloc Vector3[4];
        flag.GetLaidOutWorldCorners(corners);
        // The flag hangs on the label's left edge, 100 units from its centre. Its own centre is at
        // -100 + 30 = -70, so it spans -90 to -50 across and -15 to 15 up; at 0.01 and from (10,
        // 3) that gives 9.1 to 9.5 and 2.85 to 3.15.
        Near(new Vector3(9.1f, 2.85f, -2f), corners[0]);
        Near(new Vector3(9.5f, 3.15f, -2f), corners[2]);
    }

    [Fact]
    public void A_turned_world_canvas_carries_its_contents_round_with_it()
    {
        using var rig = new UiRig(540, 960);
        var label = WorldLabel(rig, Vector3.Zero);
        label.transform.rotation = Vec.Euler(0f, 90f, 0f);
        var badge = rig.Rect("Badge", label.transform, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f, 40f));

        rig.Tick();

        // Its right edge, 0.8 out, faces -Z once the canvas turned a quarter round.
        Near(new Vector3(0f, 0f, -0.8f), badge.transform.position);
    }

    [Fact]
    public void Labels_in_the_world_never_take_the_pointer_from_the_screen_ui_under_them()
    {
        using var rig = new UiRig(1080, 1920);
        var pressed = 0;
        rig.Button("Under", rig.Canvas.transform, Vector2.Zero, new Vector2(400f, 400f), () => pressed++);
        var label = WorldLabel(rig, new Vector3(540f, 960f, 0f));
        // At full scale around (540, 960) the label covers the same numbers the tap uses as
        // pixels, so a canvas that took world positions for screen positions would swallow the
        // press.
        label.transform.localScale = Vector3.One;
        label.gameObject.AddComponent<Image>();
        rig.Tick();

        rig.Tap(new Vector2(540f, 960f));

        Assert.Equal(1, pressed);
    }

    private static Canvas WorldLabel(UiRig rig, Vector3 at)
    {
        var obj = new GameObject("Label");
        // Kept inactive while it is built, so the canvas is already in world space when it becomes
        // active.
        obj.SetActive(false);
        obj.transform.position = at;
        obj.transform.localScale = new Vector3(0.01f);
        obj.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, 100f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        obj.SetActive(true);
        return canvas;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
