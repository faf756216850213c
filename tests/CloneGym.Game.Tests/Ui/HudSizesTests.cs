/*
 * Checks that the HUD stays inside the window and its parts stay apart over a range of window
 * sizes and UI scales, and that the scale slider really changes the size on screen. Each test
 * seeds a save, sets the screen size, loads the hub and ticks so the canvas can follow before any
 * rectangle is read. AssertInside, Box and Overlap work on those screen rectangles in window
 * pixels. The slider test borrows Click from HudKeysTests to go through real pointer input.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Timing;
using CloneGym.Engine.UI;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class HudSizesTests
{
    private static readonly string[] _topBar = ["Status", "MoneyBar", "Income", "GearBack"];

    private static readonly (int Width, int Height)[] _sizes =
        [(540, 960), (960, 540), (1280, 720), (800, 600), (1080, 1920), (360, 640), (1920, 1080), (1080, 2400)];

    // Each size at the plain fit and at the largest UI scale the settings offer.
    public static TheoryData<int, int, float> Sizes()
    {
        // Eight sizes at two scales give sixteen cases.
        var data = new TheoryData<int, int, float>();
        foreach (var (width, height) in _sizes)
        {
            data.Add(width, height, 1f);
            data.Add(width, height, DisplaySettings.MaxScale);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void After_a_resize_the_hud_fits_the_window_and_tap_stays_clear_of_the_header(int width, int height, float scale)
    {
        using var game = ShellGame.Saved(("levelPlayer", 2), ("uiScale", scale));
        // The hub is loaded at a fixed portrait size first, so the change further down is a resize
        // of a running game and not just the starting size.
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
        // The top bar and upgrade strip were measured in the plaza view; from here the panels are
        // switched by hand to the training view, where the tap button and header show.
        ui.mainControl!.SetActive(false);
        ui.trainingPopUp!.gameObject.SetActive(true);
        var header = game.Runtime.Objects.FindAll<ChangeCam>(includeInactive: true).First(z => z.panelTool is not null).panelTool!;
        header.SetActive(true);
        // The newly shown panels get a frame before their boxes are read.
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

    public static TheoryData<int, int, float> SizesAndScales()
    {
        var data = new TheoryData<int, int, float>();
        // Five sizes at three scales give fifteen cases, including a scale below 1, which the
        // resize test does not cover.
        foreach (var (width, height) in new[] { (540, 960), (960, 540), (1280, 720), (1080, 1920), (360, 640) })
        {
            foreach (var scale in new[] { 0.8f, 1f, 1.3f })
            {
                data.Add(width, height, scale);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndScales))]
    public void The_pause_menu_the_settings_and_the_charge_key_fit_the_window_at_every_ui_scale(int width, int height, float scale)
    {
        using var game = ShellGame.Saved(("levelPlayer", 3), ("uiScale", scale));
        // The size is set before loading here, so this covers the first layout and not a resize.
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.LoadHub();
        game.Tick(2);

        // The charge key sits clear of the strip and of the booster column above it.
        AssertInside(game, "ChargeKey", width, height);
        Assert.False(Overlap(Box(game.Named("ChargeKey")), Box(game.Named("UpgradePanel"))), "the charge key overlaps the upgrade strip");
        Assert.False(Overlap(Box(game.Named("ChargeKey")), Box(game.Named("BoosterPanel"))), "the charge key overlaps the boosters");

        // Each modal is shown directly, measured and hidden again before the next, so the two are
        // not open together because of this loop.
        foreach (var modal in new[] { "Pause", "Settings" })
        {
            game.Named(modal).SetActive(true);
            game.Tick();
            var panel = game.Named(modal).transform.Find("Panel")!.gameObject;
            var box = Box(panel);
            Assert.True(box.xMin >= -0.5f && box.yMin >= -0.5f && box.xMax <= width + 0.5f && box.yMax <= height + 0.5f, $"the {modal} panel at {box} leaves the {width}x{height} window");
            game.Named(modal).SetActive(false);
        }

        // Puts the static clock scale back to normal, whatever showing the modals did to it.
        Time.timeScale = 1f;
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void Clicking_along_the_ui_scale_slider_grows_and_shrinks_the_hud_on_screen(int width, int height)
    {
        using var game = ShellGame.Saved(("levelPlayer", 2));
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.LoadHub();
        game.Tick(2);
        HudKeysTests.Click(game, "Gear");

        // Measures afresh on each call, so the same function gives the heights before and after
        // the scale changes.
        float[] Sizes() => [.. new[] { "Status", "MoneyBar", "UpgradePanel" }.Select(n => Box(game.Named(n)).height)];
        var track = game.Named("UiScale").GetComponent<SettingSlider>()!;
        // The knob's width as a share of the track. Its centre can only run from half a knob to
        // one minus half a knob: a knob 20 wide on a track of 200 gives 0.1, so the clicks land at
        // 0.05 and 0.95, the two ends of the range.
        var knob = track.knob!.sizeDelta.X / track.GetComponent<RectTransform>()!.rect.width;
        HudKeysTests.Click(game, "UiScale", knob / 2f);
        // The new scale needs a frame or two to reach the layout, so measuring at once could read
        // the old heights.
        game.Tick(2);
        var small = Sizes();
        HudKeysTests.Click(game, "UiScale", 1f - knob / 2f);
        game.Tick(2);
        var large = Sizes();

        // From the smallest setting to the largest the HUD grows by their ratio, as far as the layout's width allows.
        for (var i = 0; i < small.Length; i++)
        {
            // A part 40 px high at the smallest setting must end above 50 px.
            Assert.True(large[i] > small[i] * 1.25f, $"the HUD grows only from {small[i]} to {large[i]} px at {width}x{height}");
        }

        // The save holds the scale itself, not the slider's position from 0 to 1.
        Assert.Equal(DisplaySettings.MaxScale, game.Saved.GetFloat("uiScale", 0f), 2);
    }

    private static void AssertInside(GameHarness game, string name, int width, int height)
    {
        var box = Box(game.Named(name));
        // Half a pixel of slack on each side: at a width of 540, a right edge at 540.4 passes and
        // one at 541 fails.
        Assert.True(box.xMin >= -0.5f && box.yMin >= -0.5f && box.xMax <= width + 0.5f && box.yMax <= height + 0.5f, $"{name} at {box} leaves the {width}x{height} window");
    }

    private static Rect Box(GameObject o) => o.GetComponent<RectTransform>()!.GetScreenRect();

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
