/*
 * Checks which UI canvases are painted and in what order, and when one box counts as hidden under
 * others. The tests build real canvases through the Canvas helper, hand them to UiDrawOrder.Fill
 * in a shuffled order and compare the names that come out, or call UiDrawOrder.Covered directly
 * with plain rectangles. Game objects need a current runtime, so one is held for the length of
 * each test, and the collection keeps other tests that use the process-wide runtime from running
 * beside it.
 */
using System.Numerics;
using CloneGym.Desktop.Scene;
using CloneGym.Desktop.Tests.Session;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;

namespace CloneGym.Desktop.Tests.Scene;

[Collection(OneGameAtATime.Name)]
public sealed class UiDrawOrderTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions());

    [Fact]
    public void Labels_in_the_world_paint_under_every_screen_canvas_the_players_over_the_crowds_far_before_near_and_none_from_behind()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var menu = Canvas("PauseMenu", null, sort: 5);
        var hud = Canvas("Hud", null, sort: 0);
        // Side by side on screen, so none covers another.
        var near = Canvas("NearBot", new Vector3(-1.5f, 0f, 4f), sort: 0);
        var far = Canvas("FarBot", new Vector3(6f, 0f, 20f), sort: 0);
        var player = Canvas("Player", new Vector3(0f, 0f, 10f), sort: 1);
        var behind = Canvas("Behind", new Vector3(0f, 0f, -5f), sort: 0);
        var hidden = Canvas("Hidden", new Vector3(0f, 0f, 8f), sort: 0);
        // The helper always hands back an active canvas, so it is switched off here. At depth 8 in
        // the middle of the view it would otherwise be painted.
        hidden.gameObject.SetActive(false);

        var order = new List<Canvas>();
        new UiDrawOrder().Fill([menu, near, hud, behind, player, hidden, far], camera, order);

        // World labels go by sorting order first, then from far to near: the player at depth 10
        // still follows NearBot at depth 4 because its order is 1.
        Assert.Equal(["FarBot", "NearBot", "Player", "Hud", "PauseMenu"], order.Select(c => c.name));
    }

    [Fact]
    public void Without_a_camera_only_the_screen_canvases_paint()
    {
        var hud = Canvas("Hud", null, sort: 0);
        var label = Canvas("Bot", new Vector3(0f, 0f, 5f), sort: 0);
        var order = new List<Canvas>();

        new UiDrawOrder().Fill([label, hud], null, order);

        Assert.Equal([hud], order);
    }

    [Fact]
    public void In_a_packed_crowd_a_label_mostly_under_a_nearer_one_or_the_players_is_left_out()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var player = Canvas("Player", new Vector3(0f, 0f, 10f), sort: 1);
        // Dividing by depth gives the place on screen: the label spans about -0.03 to 0.06, the
        // player -0.06 to 0.06, so it is wholly hidden.
        var underPlayer = Canvas("UnderPlayer", new Vector3(0.2f, 0f, 14f), sort: 0);
        var near = Canvas("Near", new Vector3(-3f, 0f, 8f), sort: 0);
        var behindNear = Canvas("BehindNear", new Vector3(-3.6f, 0f, 9.5f), sort: 0);
        // On screen it shares about a fifth of its width and half its height with Near, roughly a
        // tenth of its area, so it stays.
        var edgeOfNear = Canvas("EdgeOfNear", new Vector3(-4.2f, 0.15f, 8.5f), sort: 0);
        var apart = Canvas("Apart", new Vector3(3f, 0f, 9f), sort: 0);

        var order = new List<Canvas>();
        new UiDrawOrder().Fill([player, underPlayer, near, behindNear, edgeOfNear, apart], camera, order);

        Assert.Equal(["Apart", "EdgeOfNear", "Near", "Player"], order.Select(c => c.name));
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // right on top
    [InlineData(0.6f, 0f, true)]    // 40% under
    [InlineData(0.8f, 0f, false)]   // 20% under
    [InlineData(0f, 0.9f, false)]   // a sliver above
    [InlineData(2f, 0f, false)]     // apart
    public void A_box_counts_as_covered_past_a_third_of_its_area(float dx, float dy, bool covered)
    {
        var box = new Rect(0f, 0f, 1f, 1f);

        Assert.Equal(covered, UiDrawOrder.Covered(box, [new Rect(dx, dy, 1f, 1f)]));
    }

    [Fact]
    public void Two_boxes_that_each_cover_a_fifth_cover_too_much_together()
    {
        // Each neighbour reaches 0.6 into a width of 3, which is 20%. Both together make 40%, past
        // the third, so the covered areas must be added up rather than judged one by one.
        var box = new Rect(0f, 0f, 3f, 1f);

        Assert.False(UiDrawOrder.Covered(box, [new Rect(-2.4f, 0f, 3f, 1f)]));
        Assert.True(UiDrawOrder.Covered(box, [new Rect(-2.4f, 0f, 3f, 1f), new Rect(2.4f, 0f, 3f, 1f)]));
    }

    private static Canvas Canvas(string name, Vector3? inWorld, int sort)
    {
        // Built asleep, as the game builds its labels, so the canvas wakes knowing it stands in the world.
        var obj = new GameObject(name);
        obj.SetActive(false);

        // A name plate's proportions, in metres: 1.2 wide, 0.3 tall.
        obj.AddComponent<RectTransform>().sizeDelta = new Vector2(1.2f, 0.3f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sort;
        // With no position given the canvas keeps its default render mode and counts as a screen
        // canvas.
        if (inWorld is { } at)
        {
            canvas.renderMode = RenderMode.WorldSpace;
            obj.transform.position = at;
        }

        obj.SetActive(true);
        return canvas;
    }

    public void Dispose() => _runtime.Dispose();
}
