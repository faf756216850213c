using System.Numerics;
using CloneGym.Engine.Input;
using CloneGym.Game.Tests.Training;

namespace CloneGym.Game.Tests.Ui;

public sealed class PausedPopInTests
{
    // The pause menu stops the game's clock; a pop-in that ran on it stayed at its first frame's
    // size, a card a third as big as it should be.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(960, 540, false)]
    [InlineData(960, 540, true)]
    public void The_pause_menu_and_its_settings_pop_to_full_size_while_the_clock_is_stopped(int width, int height, bool settings)
    {
        using var hub = new TrainingHub();
        hub.Game.Runtime.Screen.width = width;
        hub.Game.Runtime.Screen.height = height;
        hub.Tick(2);

        HudKeysTests.Press(hub.Game, KeyCode.Escape);
        if (settings)
        {
            HudKeysTests.Click(hub.Game, "PauseSettings");
        }

        hub.Wait(1f);
        var card = hub.Game.Named(settings ? "Settings" : "Pause").transform.Find("Panel")!;
        Assert.Equal(Vector3.One, card.localScale);
    }
}
