/*
 * Drives a running fight by keyboard, checking that Space fills the gauge and that Escape stops
 * and resumes time around the pause menu and its settings.
 */
using CloneGym.Engine.Input;
using CloneGym.Engine.Timing;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class FightKeysTests
{
    [Fact]
    public void In_a_fight_space_taps_the_gauge_and_escape_pauses_with_the_settings_a_click_away()
    {
        using var fight = new FightStage();
        // The gauge button is not usable from the first frame, and a tap before then would prove
        // nothing, so the test waits up to 20 seconds for it.
        Assert.True(fight.RunUntil(() => fight.Gauge.btn is { interactable: true } b && b.isActiveAndEnabled, 20f), "the gauge never came up");
        var before = fight.Gauge.fill!.fillAmount;

        HudKeysTests.Press(fight.Game, KeyCode.Space);
        Assert.True(fight.Gauge.fill.fillAmount > before + 0.1f, "Space did not tap the gauge");

        HudKeysTests.Press(fight.Game, KeyCode.Escape);
        Assert.True(fight.Game.Find<PauseMenu>().isOpen);
        Assert.Equal(0f, Time.timeScale);
        HudKeysTests.Click(fight.Game, "PauseSettings");
        Assert.True(fight.Game.Named("Settings").activeInHierarchy);

        // The settings are open on top of the pause menu, so two presses are sent before the menu
        // must be closed and time running again.
        HudKeysTests.Press(fight.Game, KeyCode.Escape);
        HudKeysTests.Press(fight.Game, KeyCode.Escape);
        Assert.False(fight.Game.Find<PauseMenu>().isOpen);
        Assert.Equal(1f, Time.timeScale);
    }
}
