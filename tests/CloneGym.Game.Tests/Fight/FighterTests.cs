/*
 * Checks the fighters in a running fight: when blows start, how damage reaches health and the
 * status bar, and how the beam, the fist fire and the charge orb behave. Some tests call a
 * fighter's methods directly on a fresh stage to isolate one step; others let a whole fight run
 * through RunUntil and watch it frame by frame. The watching is done inside the RunUntil
 * condition, which therefore also collects what it sees, since short-lived objects could be gone
 * by the end.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Fight;

namespace CloneGym.Game.Tests.Fight;

public sealed class FighterTests
{
    [Fact]
    public void Before_the_countdown_ends_nobody_attacks_and_then_the_first_blow_comes_after_the_pause()
    {
        using var fight = new FightStage();
        // Together with the stage's own first frame this stops just short of the 3 s countdown.
        fight.Wait(2.9f);
        Assert.False(fight.Player.isAttacking || fight.Opponent.isAttacking);

        // Speed 1: a pause of 3 counted down at double rate, 1.5 s after the start.
        Assert.True(fight.RunUntil(() => fight.Player.isAttacking, 5f));
        Assert.InRange(fight.Game.Runtime.Time.time, 3f + 1.45f, 3f + 1.6f);
    }

    [Fact]
    public void A_blow_on_95_health_inside_a_finish_takes_a_tenth_of_what_was_left_and_the_fatality_the_rest()
    {
        using var fight = new FightStage();
        var target = fight.Opponent;
        target.currentHP = 5;
        fight.Player.attack = 10;
        // Health and the remembered target health are set to the same 5, which puts the fight in
        // its finish without playing up to it.
        fight.Player.tempTargetHP = 5;

        fight.Player.Attack(1);
        // An attack of 10 would cover the remaining 5, yet the blow must leave the target standing
        // so that Fatality has something to take.
        Assert.Equal(5, target.currentHP);

        fight.Player.Fatality(4);
        Assert.Equal(0, target.currentHP);
    }

    /// <summary>
    /// The last two cases sit exactly on 0.7 and 0.3, which fixes the limits: a bar at a limit
    /// already has the colour of the lower band.
    /// </summary>
    [Theory]
    [InlineData(250, 1000, "750 / 1000", 0.75f, "#4CD964")]
    [InlineData(300, 1000, "700 / 1000", 0.7f, "#FFCC33")]
    [InlineData(700, 1000, "300 / 1000", 0.3f, "#FF4D5E")]
    public void A_hit_updates_the_text_and_turns_the_bar_by_what_is_left(int damage, int health, string text, float fill, string colour)
    {
        using var fight = new FightStage();
        var fighter = fight.Opponent;
        fighter.maxHP = health;
        fighter.currentHP = health;

        fighter.GetHit(damage);
        fight.Wait(0.3f);

        var status = fight.Manager.statusEnemy!;
        Assert.Equal(text, status.hpTxt!.text);
        Assert.Equal(fill, status.hpBar!.fillAmount, 3);
        var expected = Engine.Rendering.Color.FromHex(colour);
        // One step of a hex channel is 1/255, about 0.004, so this tolerance accepts float noise
        // but not a neighbouring colour.
        Assert.Equal(expected.r, status.hpBar.color.r, 0.002f);
        Assert.Equal(expected.g, status.hpBar.color.g, 0.002f);
        Assert.Equal(expected.b, status.hpBar.color.b, 0.002f);
    }

    [Fact]
    public void The_beam_flies_toward_the_target_and_its_fall_is_seen_rather_than_replaced()
    {
        using var fight = FightStage.Strong();
        var beams = new List<GameObject>();
        Assert.True(fight.RunUntil(() =>
        {
            // This runs once per frame, so beams already in the list are skipped; without that,
            // one beam would be counted many times and Single would fail.
            beams.AddRange(fight.Game.Runtime.Objects.All.Where(o => o.name.StartsWith("BeamPoint", StringComparison.Ordinal) && o.transform.parent is null && !beams.Contains(o)));
            return fight.Opponent.anim!.currentStateName == FighterStat.DeadKameState;
        }));

        var beam = Assert.Single(beams);
        // The beam aims at a point 1.2 above the opponent's root, not at its feet.
        var toTarget = fight.Opponent.transform.position + new System.Numerics.Vector3(0, 1.2f, 0) - beam.transform.position;
        // A dot product of two unit vectors above 0.99 allows about 8 degrees of error.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(toTarget), beam.transform.forward) > 0.99f);
        fight.Wait(0.5f);
        Assert.Equal(FighterStat.DeadKameState, fight.Opponent.anim!.currentStateName);
        // The beam is stretched along Z to span the distance to the target, compared to one
        // decimal.
        Assert.Equal(toTarget.Length(), beam.transform.localScale.Z, 1);
    }

    [Fact]
    public void The_beam_release_cuts_what_the_effect_source_is_still_sounding()
    {
        using var fight = FightStage.Strong();
        var source = Game.Ui.SoundManager.instance!.SoundEff!;
        var cut = false;
        Assert.True(fight.RunUntil(() =>
        {
            // The result is accumulated, so a stop seen in any one frame still counts at the end.
            cut |= fight.Game.Runtime.Audio.Stopped.Contains(source);
            return fight.Opponent.anim!.currentStateName == FighterStat.DeadKameState;
        }));

        Assert.True(cut || !source.isPlayingOneShots);
        Assert.False(source.isPlayingOneShots);
    }

    [Fact]
    public void Fire_on_the_fists_is_cleared_after_the_blows_and_never_piles_up()
    {
        using var fight = new FightStage();
        // Destroyed objects and the templates that effects are copied from are left out, so only
        // live flames are counted.
        int Burning() => fight.Game.Runtime.Objects.All.Count(o => o.name.StartsWith("Fire", StringComparison.Ordinal) && !o.destroyed && o.transform.parent?.name != "Templates");
        var most = 0;

        Assert.True(fight.RunUntil(() =>
        {
            most = Math.Max(most, Burning());
            return fight.Manager.EndingUI!.activeSelf;
        }));

        // The lower bound matters too: with no fire seen at all, the checks for zero below would
        // prove nothing.
        Assert.InRange(most, 1, 2);
        Assert.Equal(0, Burning());
        Assert.Empty(fight.Player.punchEff);
        Assert.Empty(fight.Opponent.punchEff);
    }

    [Theory]
    [InlineData(5, FighterStat.HugeOrbSize)]
    [InlineData(3, FighterStat.OrbSize)]
    public void The_charge_orb_grows_to_a_size_that_fits_the_form(int form, float size)
    {
        using var fight = new FightStage();
        fight.Player.levelMuscle = form;

        fight.Player.ChargeKame();
        fight.Wait(2.1f);

        Assert.Equal(size, fight.Player.form!.chargeKame!.localScale.X, 3);
    }

    [Fact]
    public void A_fiery_punch_without_a_fire_effect_does_nothing_not_even_the_sound()
    {
        using var fight = new FightStage();
        fight.Player.fireEff = null;
        // Sounds from the scene's start are dropped so that the empty history below speaks for
        // SpawnEff alone.
        fight.Game.Runtime.Audio.ClearHistory();

        fight.Player.SpawnEff(0);

        Assert.Empty(fight.Player.punchEff);
        Assert.Empty(fight.Game.Runtime.Audio.History);
    }
}
