using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class HubShellTests
{
    [Fact]
    public void The_shell_fills_every_slot_other_builders_rely_on()
    {
        using var game = new GameHarness().LoadHub();
        var ui = game.Find<UIManager>();

        Assert.Same(ui, UIManager.instance);
        Assert.NotNull(ui.mainUI);
        Assert.NotNull(ui.mainControl);
        Assert.NotNull(ui.trainingPopUp);
        Assert.False(ui.trainingPopUp!.gameObject.activeSelf);
        Assert.NotNull(ui.NotiCollect!.GetComponent<CollectInfo>());
        Assert.NotNull(ui.NotiNoAds!.GetComponent<Text>());
        Assert.All(new[] { ui.ic_heart, ui.ic_attack, ui.ic_speed }, Assert.NotNull);
        Assert.Equal(new System.Numerics.Vector2(1080f, 1920f), game.Find<CanvasScaler>().referenceResolution);
        Assert.NotNull(game.Find<Joystick>());
        Assert.NotNull(SoundManager.instance);
        Assert.NotNull(TutorialController.instance);
    }
}
