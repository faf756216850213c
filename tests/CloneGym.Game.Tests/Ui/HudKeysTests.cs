/*
 * Drives the hub scene with keys and on-screen buttons and checks what the HUD does with them:
 * pausing and resuming, closing one panel at a time, quitting, tapping while training and
 * charging. Each test loads a game, sends input through Press or Click, which also run one tick so
 * the input is handled, and then reads named objects, the clock or the player. The clock's scale
 * is static, so tests that leave it changed or stopped set it back to 1 at the end. Press and
 * Click are internal because other HUD test classes call them too.
 */
using System.Numerics;
using CloneGym.Engine.Input;
using CloneGym.Engine.Timing;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class HudKeysTests
{
    [Fact]
    public void Escape_pauses_the_game_and_a_second_escape_or_resume_carries_on_at_the_old_speed()
    {
        using var hub = new TrainingHub();
        var pause = hub.Game.Find<PauseMenu>();
        var menu = hub.Game.Named("Pause");
        // Half speed instead of 1, so a resume that simply set the clock to 1 would fail the
        // asserts below.
        Time.timeScale = 0.5f;

        Press(hub.Game, KeyCode.Escape);
        Assert.True(menu.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // Walking is dead while paused: the game's clock stands.
        var from = hub.Player.transform.position;
        // The stick stays pushed for the rest of the test, so the walk after the last resume needs
        // no new input.
        hub.Joystick.overrideDirection = new Vector2(0f, 1f);
        hub.Wait(1f);
        Assert.True(Vector3.Distance(from, hub.Player.transform.position) < 0.01f, "the player walked while paused");

        Press(hub.Game, KeyCode.Escape);
        Assert.False(menu.activeSelf);
        Assert.Equal(0.5f, Time.timeScale);

        Press(hub.Game, KeyCode.Escape);
        Click(hub.Game, "Resume");
        Assert.False(pause.isOpen);
        Assert.Equal(0.5f, Time.timeScale);
        hub.Wait(0.5f);
        Assert.True(Vector3.Distance(from, hub.Player.transform.position) > 0.5f, "the player walks again");
        Time.timeScale = 1f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_closes_the_settings_first_and_only_then_the_pause_menu(bool fromPauseMenu)
    {
        using var game = new GameHarness().LoadHub();
        var settings = game.Named("Settings");
        var menu = game.Named("Pause");
        if (fromPauseMenu)
        {
            Press(game, KeyCode.Escape);
            Click(game, "PauseSettings");
        }
        else
        {
            Click(game, "Gear");
        }

        Assert.True(settings.activeInHierarchy);
        // Opened from the pause menu, the first Escape leaves that menu showing and the second
        // closes it. Opened from the gear, the first leaves no menu and the second opens one. That
        // is why the two expectations are opposites.
        Press(game, KeyCode.Escape);
        Assert.False(settings.activeSelf);
        Assert.Equal(fromPauseMenu, menu.activeSelf);

        Press(game, KeyCode.Escape);
        Assert.Equal(!fromPauseMenu, menu.activeSelf);
        Time.timeScale = 1f;
    }

    [Fact]
    public void Quit_in_the_pause_menu_asks_the_host_to_close()
    {
        using var game = new GameHarness().LoadHub();
        Press(game, KeyCode.Escape);
        // Checked before the click, so the request can only come from Quit and not from opening
        // the menu.
        Assert.False(game.Runtime.QuitRequested);

        Click(game, "Quit");
        Assert.True(game.Runtime.QuitRequested);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Space_taps_tap_while_training_and_does_nothing_in_the_plaza_or_while_paused()
    {
        using var hub = new TrainingHub(save: s => s.SetInt(SavedKeys.LevelPlayer, 3));
        Press(hub.Game, KeyCode.Space);
        Assert.Equal(0f, hub.Tap.temp);

        hub.WalkWithStick("Leg", 20f);
        hub.WaitUntil(() => hub.TapButton.isActiveAndEnabled, 10f, "TAP! to show");
        // Waiting longer than the tap window lets any tap time run out, so a later positive value
        // must come from a new tap.
        hub.Wait(SpamClickTilldie.Window + 0.5f);
        Assert.True(hub.Tap.temp <= 0f);

        Press(hub.Game, KeyCode.Escape);
        Press(hub.Game, KeyCode.Space);
        Assert.True(hub.Tap.temp <= 0f, "a tap went through the pause menu");

        Press(hub.Game, KeyCode.Escape);
        Press(hub.Game, KeyCode.Space);
        // A tap fills temp to about the whole window; the 0.1 allows for the time that passes in
        // the tick inside Press.
        Assert.True(hub.Tap.temp > SpamClickTilldie.Window - 0.1f, "Space tapped TAP!");
        hub.Tick(3);
        Assert.True(hub.TapButton.transform.localScale.X < 0.99f, "TAP! dips as if clicked");
    }

    [Fact]
    public void The_charge_key_is_named_on_screen_and_a_click_on_it_charges()
    {
        using var hub = new TrainingHub();
        var key = hub.Game.Named("ChargeKey");
        var words = key.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains("A", words);
        Assert.Contains("CHARGE", words);
        Assert.True(key.activeInHierarchy);

        Click(hub.Game, "ChargeKey");
        Assert.Equal(AnimNames.Kame, hub.Player.anim!.currentStateName);

        // The key itself: the charge starts again and the key on screen dips.
        hub.Wait(3f);
        Press(hub.Game, KeyCode.A);
        hub.Tick(3);
        Assert.Equal(AnimNames.Kame, hub.Player.anim!.currentStateName);
        Assert.True(key.transform.localScale.X < 0.99f, "the charge key dips as if clicked");
    }

    [Fact]
    public void The_pause_menu_lists_every_key_the_game_answers_to()
    {
        using var game = new GameHarness().LoadHub();
        Press(game, KeyCode.Escape);
        // Only texts active in the hierarchy count, so a key named in a hidden part of the menu
        // does not satisfy the test.
        var shown = game.Named("Pause").GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).ToList();

        foreach (var key in new[] { "Arrows / drag", "Space", "A", "Esc", "F11, Alt+Enter", "F12" })
        {
            Assert.Contains(key, shown);
        }

        Time.timeScale = 1f;
    }

    internal static void Press(GameHarness game, KeyCode key)
    {
        game.Runtime.Input.PressKey(key);
        game.Tick();
    }

    /// <summary>A press and release inside one frame at the middle of the named button, as the host reports a quick click.</summary>
    internal static void Click(GameHarness game, string name, float across = 0.5f)
    {
        // The point is a share of the laid-out width at mid height: for a box starting at x 100
        // and 200 wide, across 0.25 gives x 150. Sliders are set this way.
        var box = game.Named(name).GetComponent<RectTransform>()!.GetLaidOutScreenRect();
        var point = new Vector2(box.xMin + box.width * across, box.center.Y);
        game.Runtime.Input.QueuePointer(true, point);
        game.Runtime.Input.QueuePointer(false, point);
        game.Tick();
    }
}
