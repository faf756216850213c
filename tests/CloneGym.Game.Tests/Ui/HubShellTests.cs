/*
 * Checks the interface shell that HubShellBuilder leaves behind and the booster buttons of the
 * complete hub. The first test registers a scene that builds only the shell, so each slot found
 * filled on HubContext or UIManager comes from the shell and not from another builder. The second
 * loads the whole hub and checks how a button's children are ordered.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Ads;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class HubShellTests
{
    [Fact]
    public void The_shell_fills_every_slot_other_builders_rely_on()
    {
        // Assigned inside the scene callback, so it is null until LoadNow has run it.
        HubContext? hub = null;
        using var game = new GameHarness();
        game.Runtime.Scenes.Register("ShellOnly", scene =>
        {
            hub = new HubContext(scene) { Templates = SceneKit.Node("Templates", null).transform };
            // Keeps whatever is placed under the templates node inactive in the hierarchy, so it
            // does not run as part of the scene.
            hub.Templates.gameObject.SetActive(false);
            HubShellBuilder.Build(hub);
            hub.RunLate();
        });
        game.Runtime.Scenes.LoadNow("ShellOnly");
        game.Tick();
        var ui = hub!.Ui!;

        Assert.Same(ui, UIManager.instance);
        Assert.Same(hub.MainUi, ui.mainUI);
        Assert.Same(hub.MainControl, ui.mainControl);
        Assert.Same(hub.TrainingPopUp, ui.trainingPopUp);
        Assert.False(hub.TrainingPopUp!.gameObject.activeSelf);
        Assert.True(hub.UpgradePanel!.IsChildOf(hub.MainControl!.transform));
        Assert.True(hub.BoosterPanel!.IsChildOf(hub.MainControl.transform));
        Assert.True(hub.Joystick!.transform.IsChildOf(hub.MainControl.transform));
        Assert.Equal("200", hub.MoneyLabel!.text);
        // The coin has to be the second child beside the label. HudAnswersTests finds it by the
        // same index, as the place where flying coins land.
        Assert.Equal("coin", hub.MoneyLabel.transform.parent!.GetChild(1).GetComponent<Image>()!.sprite!.name);
        Assert.Equal("0/s", hub.IncomeLabel!.text);
        Assert.NotNull(hub.Status!.currentPower);
        Assert.False(ui.UnlockCam!.activeSelf);
        Assert.NotNull(ui.NotiCollect!.GetComponent<CollectInfo>());
        Assert.NotNull(ui.NotiNoAds!.GetComponent<Text>());
        Assert.All(new[] { ui.ic_heart, ui.ic_attack, ui.ic_speed }, Assert.NotNull);
        Assert.All(new[] { ui.bgAvailableBtn, ui.bgLockBtn, ui.bgMaxUpgradeBtn, ui.ic_lock }, Assert.NotNull);
        Assert.Equal(new System.Numerics.Vector2(1080f, 1920f), game.Find<CanvasScaler>().referenceResolution);
        Assert.NotNull(SoundManager.instance);
        Assert.NotNull(TutorialController.instance);
        Assert.Equal(7, hub.Tutorial!.states.Length);
    }

    [Theory]
    [InlineData("AutoClick", "hand_tap")]
    [InlineData("X2Income", "cash")]
    public void A_timed_booster_has_the_ad_badge_first_then_a_radial_ring_then_its_icon(string name, string icon)
    {
        using var game = new GameHarness().LoadHub();
        var button = game.Named(name).transform;

        // The badge and the ring are taken by index and the icon by name, so a child inserted
        // ahead of the first two breaks this order.
        Assert.Equal("Ad", button.GetChild(0).name);
        var ring = button.GetChild(1).GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, FillMethod.Radial360), (ring.type, ring.fillMethod));
        Assert.Equal(icon, button.Find("Icon")!.GetComponent<Image>()!.sprite!.name);
        Assert.NotNull(button.GetComponent<DelayShowUp>());
        // The parent of the AutoClick button is taken as the panel, and X2Income has to be
        // somewhere inside it too.
        Assert.True(button.IsChildOf(game.Find<BoosterManager>().GoAutoClick!.transform.parent!));
    }
}
