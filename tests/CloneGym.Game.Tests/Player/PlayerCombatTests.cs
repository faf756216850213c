/*
 * Checks how the player fights, falls and revives by placing a bot as Character.target, advancing
 * frames and reading the animation state, facing and target. Levels decide the outcome: the
 * character's levelPlayer is weighed against the bot's level for the choice of attack and for
 * whether the last blow kills. Some tests let the clip run, others call hit or Attack directly to
 * look at one blow without waiting for it. Death and teleport go through the character itself, and
 * their tests watch the stick, the popup and the controller.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Input;

using CloneGym.Game.Core;

namespace CloneGym.Game.Tests.Player;

public sealed class PlayerCombatTests
{
    [Theory]
    [InlineData(10, 9, "Test-Punch")]
    [InlineData(10, 10, "Test-Combo")]
    [InlineData(10, 11, "Test-Combo")]
    public void An_engaged_player_faces_the_bot_and_punches_weaker_ones_and_combos_the_rest(int power, int botLevel, string attack)
    {
        using var stage = PlayerStage.Open();
        stage.Character.levelPlayer = power;
        stage.Character.target = stage.Bot(botLevel, stage.Character.transform.position + new Vector3(3, 0, 0));

        stage.Tick();

        Assert.Equal(attack, stage.State);
        // The bot stands along +X, and yaw 0 looks along +Z, so facing it means 90 degrees.
        Assert.Equal(90f, stage.Yaw, 0.5f);
    }

    [Fact]
    public void At_equal_levels_the_players_final_blow_kills_the_bot_and_ends_the_engagement()
    {
        using var stage = PlayerStage.Open();
        stage.Character.levelPlayer = 7;
        var bot = stage.Bot(7, new Vector3(0, 0, 3));
        stage.Character.target = bot;

        stage.Wait(1.45f);

        Assert.True(bot.isDead);
        Assert.Null(stage.Character.target);
        Assert.Equal(AnimNames.Movement, stage.State);
    }

    [Fact]
    public void The_final_blow_on_a_stronger_bot_kills_nothing_but_still_ends_the_engagement()
    {
        using var stage = PlayerStage.Open();
        stage.Character.levelPlayer = 7;
        var bot = stage.Bot(8, new Vector3(0, 0, 3));
        stage.Character.target = bot;
        stage.Tick();

        // The tick above has put the character into its attack; the blow is then struck by hand,
        // so the result does not hang on clip timing.
        stage.Combat.Attack(0);

        Assert.False(bot.isDead);
        Assert.Null(stage.Character.target);

        // The attack clips loop: unless the blow hands back to walking, the stick would be dead from now on.
        stage.Tick();
        Assert.Equal(AnimNames.Movement, stage.State);
        var from = stage.Character.transform.position;
        stage.Hold(1, 0);
        stage.Tick(10);
        Assert.True(stage.Character.transform.position.X > from.X + 0.5f, "the character walks again after the blow");
    }

    [Fact]
    public void Facing_a_bot_on_higher_ground_turns_the_character_about_its_upright_axis_only()
    {
        using var stage = PlayerStage.Open();
        stage.Character.levelPlayer = 5;
        stage.Character.target = stage.Bot(5, stage.Character.transform.position + new Vector3(0, 2f, -3f));

        stage.Tick();

        Assert.Equal(180f, stage.Yaw, 0.5f);
        // Tilting up at a bot 2 higher and 3 away would pitch by about 34 degrees and drop up.Y to
        // about 0.83, so the tight tolerance catches a lean.
        Assert.Equal(1f, stage.Character.transform.up.Y, 0.0001f);
    }

    [Fact]
    public void A_target_that_dies_to_something_else_sends_the_player_back_to_walking_on_the_next_frame()
    {
        using var stage = PlayerStage.Open();
        stage.Character.levelPlayer = 3;
        var bot = stage.Bot(5, new Vector3(0, 0, 3));
        stage.Character.target = bot;
        stage.Tick();
        Assert.Equal(AnimNames.TestCombo, stage.State);

        bot.ForceDead(false);
        stage.Tick();

        Assert.Null(stage.Character.target);
        Assert.Equal(AnimNames.Movement, stage.State);
    }

    [Fact]
    public void Blows_spawn_their_effects_at_the_forms_effect_points_under_the_character()
    {
        using var stage = PlayerStage.Open();
        var point = stage.Character.form!.effPosition[1];

        // No target is set: both calls spawn their effect from the index alone, here effect point
        // 1.
        stage.Combat.hit(1);
        stage.Combat.Attack(1);

        var effects = stage.Character.transform.children.Where(c => c.name is "HitEff" or "LastHitEff").ToList();
        Assert.Equal(["HitEff", "LastHitEff"], effects.Select(e => e.name));
        Assert.All(effects, e => Assert.Equal(point.position, e.position));
    }

    [Fact]
    public void Death_stops_the_character_and_opens_the_revive_popup_two_seconds_later_once_only()
    {
        using var stage = PlayerStage.Open();
        stage.Character.target = stage.Bot(9, new Vector3(0, 0, 3));
        stage.Tick();

        stage.Character.ForceDead();
        Assert.True(stage.Character.isDead);
        Assert.Null(stage.Character.target);
        stage.Tick();
        Assert.Equal(AnimNames.DeadAir, stage.State);

        stage.Hold(1, 0);
        var where = stage.Character.transform.position;
        stage.Wait(1f);
        stage.Character.ForceDead();
        // There is no floor here, so an unchanged position means the fall stops along with the
        // walking.
        Assert.Equal(where, stage.Character.transform.position);
        Assert.False(stage.ReviveUi.activeSelf);

        stage.Wait(1.05f);
        Assert.True(stage.ReviveUi.activeSelf);

        // The second blow must not have booked a second popup.
        stage.ReviveUi.SetActive(false);
        // A popup booked by the second ForceDead, about 1 second in, would be due near 3 seconds;
        // this wait runs to about 3.5.
        stage.Wait(1.5f);
        Assert.False(stage.ReviveUi.activeSelf);
    }

    [Fact]
    public void Teleport_revives_and_puts_the_character_at_the_goal_with_the_mover_back_on()
    {
        using var stage = PlayerStage.Open();
        stage.Character.ForceDead();
        stage.Tick();
        var goal = new GameObject("Goal").transform;
        goal.position = new Vector3(12, 0, -4);

        stage.Character.Teleport(goal);
        stage.Tick();

        Assert.False(stage.Character.isDead);
        Assert.Equal(AnimNames.Movement, stage.State);
        Assert.True(stage.Character.controller!.enabled);
        Assert.Equal(0.5f, stage.Character.controller.stepOffset);
        // Height is left out, since nothing at the goal holds the character up once the mover
        // runs.
        Assert.Equal(12f, stage.Character.transform.position.X, 0.001f);
        Assert.Equal(-4f, stage.Character.transform.position.Z, 0.001f);
    }

    [Fact]
    public void A_fight_shows_the_ring_and_the_power_level_label_and_death_hides_the_ring()
    {
        using var stage = PlayerStage.Open();
        stage.Character.levelPlayer = 12;
        stage.Tick();
        Assert.False(stage.Combat.fightRing!.activeSelf);
        Assert.False(stage.Combat.fightLabel!.gameObject.activeSelf);

        // The flag is static, so it belongs to no stage and is switched here without starting a
        // real fight.
        CloneGym.Game.Battleground.BattleGroundManager.isFighting = true;
        stage.Tick();
        Assert.True(stage.Combat.fightRing.activeSelf);
        Assert.True(stage.Combat.fightLabel.gameObject.activeSelf);
        Assert.Equal("12", stage.Combat.fightLabel.level!.text);

        stage.Character.ForceDead();
        stage.Tick();
        Assert.False(stage.Combat.fightRing.activeSelf);
        // Death hides just the ring; the label follows the fight flag, which is still set.
        Assert.True(stage.Combat.fightLabel.gameObject.activeSelf);
    }
}
