using CloneGym.Engine.UI;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class NewMusclePopUpTests
{
    [Fact]
    public void A_newly_reached_form_opens_the_popup_once_and_its_button_closes_it()
    {
        using var game = new GameHarness().LoadHub();
        var popUp = UIManager.instance!.newMusclePopUP!;
        Assert.False(popUp.activeSelf);

        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = 1 });
        game.Tick();
        Assert.True(popUp.activeSelf);

        popUp.GetComponentInChildren<Button>()!.onClick.Invoke();
        Assert.False(popUp.activeSelf);

        EventDispatcher.instance.PostEvent(EventID.OnChangeSkin, new MessageSkin { idSKin = 1 });
        Assert.False(popUp.activeSelf);
    }
}
