using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class HudSizesTests
{
    private static readonly string[] _topBar = ["Status", "MoneyBar", "Income", "GearBack"];

    public static TheoryData<int, int> Sizes() => new()
    {
        { 540, 960 },
        { 960, 540 },
        { 1280, 720 },
        { 800, 600 },
        { 1080, 1920 },
        { 360, 640 },
        { 1920, 1080 },
        { 1080, 2400 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void After_a_resize_the_hud_fits_the_window_and_tap_stays_clear_of_the_header(int width, int height)
    {
        using var game = ShellGame.Saved(("levelPlayer", 2));
        game.Runtime.Screen.width = 540;
        game.Runtime.Screen.height = 960;
        game.LoadHub();
        game.Tick(2);

        // The window is resized while the game runs: the canvas follows within a frame or two.
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.Tick(2);
        AssertInside(game, "UpgradePanel", width, height);
        foreach (var name in _topBar)
        {
            AssertInside(game, name, width, height);
        }

        var ui = game.Find<UIManager>();
        ui.mainControl!.SetActive(false);
        ui.trainingPopUp!.gameObject.SetActive(true);
        var header = game.Runtime.Objects.FindAll<ChangeCam>(includeInactive: true).First(z => z.panelTool is not null).panelTool!;
        header.SetActive(true);
        game.Tick();

        var tap = Box(game.Named("Tap"));
        AssertInside(game, "Tap", width, height);
        AssertInside(game, header.name, width, height);
        Assert.False(Overlap(tap, Box(header)), $"TAP! overlaps the header at {width}x{height}");
        foreach (var other in _topBar.Select(game.Named))
        {
            Assert.False(Overlap(tap, Box(other)), $"TAP! overlaps {other.name} at {width}x{height}");
            Assert.False(Overlap(Box(header), Box(other)), $"the header overlaps {other.name} at {width}x{height}");
        }
    }

    private static void AssertInside(GameHarness game, string name, int width, int height)
    {
        var box = Box(game.Named(name));
        Assert.True(box.xMin >= -0.5f && box.yMin >= -0.5f && box.xMax <= width + 0.5f && box.yMax <= height + 0.5f, $"{name} at {box} leaves the {width}x{height} window");
    }

    private static Rect Box(GameObject o) => o.GetComponent<RectTransform>()!.GetScreenRect();

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
