/*
 * Runs the hub scene under a test harness and checks two parts of it by moving game time on: the
 * guide line that leads to a target, and the ending panel with its countdown. Each test loads a
 * hub of its own and disposes it at the end, then reads component fields or log lines. Waits stop
 * just short of a threshold or just past it, and ranges leave room for frame steps.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Game.Battleground;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;

namespace CloneGym.Game.Tests.Battleground;

public sealed class PathGuideAndEndingTests
{
    [Fact]
    public void The_line_scrolls_half_a_unit_a_second_and_jumps_back_to_zero_at_ten()
    {
        using var game = new GameHarness().LoadHub();
        var guide = game.Find<DirectionArrow>();

        // 19.9 seconds at half a unit a second give 9.95, just short of the jump; 0.2 seconds more
        // would reach 10.05, so the offset must have gone back near zero.
        game.Wait(19.9f);
        Assert.InRange(guide.offset, 9.9f, 10f);
        Assert.Equal(new Vector2(guide.offset, 0f), guide.Path!.sharedMaterial!.GetTextureOffset("_BaseMap"));

        game.Wait(0.2f);
        Assert.InRange(guide.offset, 0f, 0.12f);
    }

    [Fact]
    public void An_unreachable_target_is_logged_four_times_a_second_and_the_line_keeps_its_points_until_the_target_goes()
    {
        using var game = new GameHarness().LoadHub();
        var guide = game.Find<DirectionArrow>();
        game.Wait(0.3f);
        // Copied to an array so that the later comparison is with the points as they stood before
        // the target moved out of reach.
        var points = guide.Path!.Points.ToArray();
        var far = new GameObject("FarAway").transform;
        far.position = new Vector3(900f, 0f, 900f);
        guide.target = far;

        game.Wait(1f);
        var logged = ShellGame.LogLines("Unable to calculate a path on the NavMesh between").Length;
        // One second at four tries a second gives about 4 lines; one either way depends on where
        // the wait falls between tries.
        Assert.InRange(logged, 3, 5);
        Assert.Equal(points, guide.Path.Points);
        Assert.Contains("(900.00, 0.00, 900.00)", ShellGame.LogLines("Unable")[0]);

        Component.Destroy(far.gameObject);
        game.Wait(1f);
        Assert.InRange(ShellGame.LogLines("Unable").Length, logged, logged + 1);
    }

    [Fact]
    public void The_ending_offers_to_continue_for_ten_seconds_then_sums_up_and_starts_over_when_shown_again()
    {
        using var game = new GameHarness().LoadHub();
        game.Find<Game.Player.CharacterControl>().levelPlayer = 3;
        var ending = game.Find<BGEndingReward>();
        BattleGroundManager.money = 0f;
        BattleGroundManager.enemyKilled = 0;

        ending.gameObject.SetActive(true);
        game.Tick();
        Assert.Equal("92", ending.moneyEarned!.text);
        Assert.Equal("Enemy killed: 0", ending.enemyKilled!.text);
        // 4 of 10 seconds gone leave about 0.6 of the fill, less the time of the tick above.
        game.Wait(4f);
        Assert.InRange(ending.fillCD!.fillAmount, 0.55f, 0.62f);

        // No tick follows the switch off and on, so the full countdown must be restored by the
        // activation itself.
        ending.gameObject.SetActive(false);
        ending.gameObject.SetActive(true);
        Assert.Equal(1f, ending.fillCD.fillAmount);
        Assert.Equal(ending.timeCD, ending.tempTime);

        game.Wait(9.9f);
        Assert.True(ending.continuePopUP!.activeSelf);
        game.Wait(0.2f);
        Assert.False(ending.continuePopUP.activeSelf);
        Assert.True(ending.losePopUp!.activeSelf);
        Assert.Same(ending.gameObject, game.Find<Game.Ui.UIManager>().reviveUI);
    }
}
