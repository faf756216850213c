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
        var near = Canvas("NearBot", new Vector3(0f, 0f, 4f), sort: 0);
        var far = Canvas("FarBot", new Vector3(0f, 0f, 20f), sort: 0);
        var player = Canvas("Player", new Vector3(0f, 0f, 10f), sort: 1);
        var behind = Canvas("Behind", new Vector3(0f, 0f, -5f), sort: 0);
        var hidden = Canvas("Hidden", new Vector3(0f, 0f, 8f), sort: 0);
        hidden.gameObject.SetActive(false);

        var order = new List<Canvas>();
        UiDrawOrder.Fill([menu, near, hud, behind, player, hidden, far], camera, order);

        Assert.Equal(["FarBot", "NearBot", "Player", "Hud", "PauseMenu"], order.Select(c => c.name));
    }

    [Fact]
    public void Without_a_camera_only_the_screen_canvases_paint()
    {
        var hud = Canvas("Hud", null, sort: 0);
        var label = Canvas("Bot", new Vector3(0f, 0f, 5f), sort: 0);
        var order = new List<Canvas>();

        UiDrawOrder.Fill([label, hud], null, order);

        Assert.Equal([hud], order);
    }

    private static Canvas Canvas(string name, Vector3? inWorld, int sort)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sort;
        if (inWorld is { } at)
        {
            canvas.renderMode = RenderMode.WorldSpace;
            obj.transform.position = at;
        }

        return canvas;
    }

    public void Dispose() => _runtime.Dispose();
}
