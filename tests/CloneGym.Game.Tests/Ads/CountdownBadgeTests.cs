/*
 * Checks the countdown shown ahead of a timed interstitial. Both tests shorten the wait by setting
 * the UIManager's delayAfkInter to the badge lead; one then samples the badge frame by frame to
 * its end, the other hides it halfway and checks that neither an ad nor a timer restart follows.
 */
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;
using CloneGym.Sdk.Ads;

namespace CloneGym.Game.Tests.Ads;

public sealed class CountdownBadgeTests
{
    [Fact]
    public void The_badge_reads_4s_on_its_first_frame_0s_in_its_last_second_and_never_5s()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2)).LoadHub().Settled();
        var ui = game.Find<UIManager>();
        var label = ui.CdInter!.transform.GetChild(0).GetComponent<Text>()!;
        var ring = ui.CdInter.transform.GetChild(1).GetComponent<Image>()!;
        ui.delayAfkInter = InterstitialTimer.BadgeLead;

        // Each sample is taken before the next tick, so the first entry is the badge's first
        // visible frame and the last is the one just before it hides.
        var seen = new List<(float Left, string Text, float Ring)>();
        game.Tick();
        while (ui.CdInter.activeSelf)
        {
            seen.Add((ui.CdInter.GetComponent<CDInter>()!.temp, label.text, ring.fillAmount));
            game.Tick();
        }

        Assert.Equal("4s", seen[0].Text);
        Assert.Equal("0s", seen[^1].Text);
        Assert.DoesNotContain(seen, s => s.Text == "5s");
        // The label rounds down, so 0.7 seconds left reads 0s.
        Assert.All(seen.Where(s => s.Left < 1f), s => Assert.Equal("0s", s.Text));
        // Frames seen times the frame length gives the time on screen, which must match the count
        // to a tenth of a second.
        Assert.InRange(seen.Count * GameHarness.Step, CDInter.Count - 0.1f, CDInter.Count + 0.1f);
        Assert.True(seen[^1].Ring < 0.05f);
    }

    [Fact]
    public void A_badge_hidden_before_its_end_asks_for_no_interstitial_and_leaves_the_timer_held()
    {
        using var game = ShellGame.Saved((SavedKeys.LevelPlayer, 2)).LoadHub().Settled();
        var ui = game.Find<UIManager>();
        ui.delayAfkInter = InterstitialTimer.BadgeLead;
        game.Wait(2f);
        Assert.True(ui.CdInter!.activeSelf);

        // Dropping to level 1 takes the badge away early; waiting out a full count afterwards
        // would expose a countdown still running unseen.
        GameManager.instance!.player!.level = 1;
        game.Wait(CDInter.Count);

        Assert.Null(AdNetwork.Showing);
        Assert.Equal(InterstitialTimer.BadgeLead, ui.delayAfkInter);
    }
}
