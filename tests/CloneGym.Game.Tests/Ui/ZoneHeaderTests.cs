/*
 * Walks the player into the training zones of a simulated hub and checks what the screen shows
 * there. One test projects the zone sign to screen coordinates with SignBox and compares that box
 * with the header and the tap button, for zones and window shapes from ZonesAndSizes. The other
 * follows the income label from idle to training and back. Each test builds its own TrainingHub
 * and disposes it at the end.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Tests.Training;

namespace CloneGym.Game.Tests.Ui;

public sealed class ZoneHeaderTests
{
    /// <summary>
    /// Three zones times three sizes give nine cases: a small portrait window, the same one turned
    /// to landscape, and a tall portrait screen.
    /// </summary>
    public static TheoryData<string, int, int> ZonesAndSizes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var zone in new[] { "Arm", "Leg", "Body" })
        {
            data.Add(zone, 540, 960);
            data.Add(zone, 960, 540);
            data.Add(zone, 1080, 2400);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ZonesAndSizes))]
    public void In_a_zone_neither_the_header_nor_tap_covers_the_zone_sign(string zone, int width, int height)
    {
        // A player far enough on for every zone to have its machines.
        using var hub = new TrainingHub(save: s => s.SetInt("levelPlayer", 12));
        // The size is set before the walk, so the layout and the camera are already at this size
        // when the boxes are measured.
        hub.Game.Runtime.Screen.width = width;
        hub.Game.Runtime.Screen.height = height;
        hub.WalkInto(zone);
        hub.Wait(3f);

        var header = hub.Zone(zone).panelTool!;
        Assert.True(header.activeInHierarchy);
        var sign = SignBox(hub.Zone(zone).transform.Find("Sign")!, Camera.main!);
        foreach (var cover in new[] { header, hub.TapButton.gameObject })
        {
            var box = cover.GetComponent<RectTransform>()!.GetScreenRect();
            // Two boxes overlap only if they overlap on both axes. The comparisons are strict, so
            // boxes that merely touch pass: a cover ending at x = 100 beside a sign starting at x
            // = 100 is no overlap.
            Assert.False(box.xMin < sign.xMax && sign.xMin < box.xMax && box.yMin < sign.yMax && sign.yMin < box.yMax, $"{cover.name} covers the {zone} sign at {width}x{height}");
        }
    }

    [Fact]
    public void The_income_line_shows_only_while_the_clones_train()
    {
        using var hub = new TrainingHub();
        Assert.False(hub.IncomeLabel.enabled);

        hub.WalkInto("Arm");
        hub.Wait(1f);
        Assert.True(hub.IncomeLabel.enabled);

        hub.Zone("Arm").CallDoppBack();
        hub.Tick(2);
        Assert.False(hub.IncomeLabel.enabled);
    }

    // The sign's face, the part that carries the zone's icon, as a box on the screen.
    private static Rect SignBox(Transform sign, Camera camera)
    {
        var face = sign.Find("SignFace")!;
        var points = new List<Vector2>();
        // The corners of a unit square centred on the face go through its transform and the
        // camera. Perspective can skew them, so the box is taken from the extremes of all four
        // points rather than from two opposite corners.
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            foreach (var y in new[] { -0.5f, 0.5f })
            {
                var seen = camera.WorldToScreenPoint(face.TransformPoint(new Vector3(x, y, 0f)));
                points.Add(new Vector2(seen.X, seen.Y));
            }
        }

        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
