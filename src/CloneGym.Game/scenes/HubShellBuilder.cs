using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds the hub's HUD and its services: the canvas with the main UI, its controller and
/// templates, the status panel, the main controls, the training panel, the boosters, the
/// tutorial, the service objects, and over them the pause menu and the settings with the sound
/// manager, and the HUD's keys.
/// </summary>
public static class HubShellBuilder
{
    public static readonly Vector2 Reference = new(1080f, 1920f);

    public static void Build(HubContext hub)
    {
        var canvasObj = SceneKit.Node("Canvas", null);
        canvasObj.AddComponent<RectTransform>().sizeDelta = Reference;
        var canvas = canvasObj.AddComponent<Canvas>();
        var scaler = canvasObj.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Reference;
        var fit = canvasObj.AddComponent<CanvasReferenceScaler>();

        var mainUi = ShellKit.Stretch("MainUI", canvasObj.transform);
        var ui = canvasObj.AddComponent<UIManager>();
        canvasObj.AddComponent<InterstitialTimer>();
        canvasObj.AddComponent<FightCooldownTimer>();
        ui.mainUI = mainUi;
        // Every redraw gives an upgrade button its background's native size, so the three
        // backgrounds carry the size the buttons are laid out for.
        var button = Training.UpgradeButtonBuilder.ButtonSize;
        ui.bgAvailableBtn = new Sprite("btn_available", button.X, button.Y);
        ui.bgLockBtn = new Sprite("btn_lock", button.X, button.Y);
        ui.bgMaxUpgradeBtn = new Sprite("btn_max", button.X, button.Y);
        ui.ic_lock = new Sprite("lock");

        // Drawing order is child order: controls under the panels, notices and hints on top.
        var control = ShellControls.Build(hub, mainUi);
        ui.mainControl = control;
        var training = TrainingPanel(mainUi);
        ui.trainingPopUp = training;

        // Both carry controls along the bottom edge, where the banner comes.
        control.AddComponent<BannerSpace>();
        training.gameObject.AddComponent<BannerSpace>();

        var status = ShellStatusPanel.Build(mainUi, ui);
        hub.Status = status;
        var gear = ShellTopBar.Build(hub, mainUi);
        ui.CdInter = ShellInterBadge.Build(mainUi);
        ShellBoosters.Build(hub, hub.BoosterPanel!);
        var hints = ShellKit.Stretch("Hints", mainUi);

        // Plaza hints go with the main controls, so they hide while the clones train, as their buttons do.
        var plazaHints = ShellKit.Stretch("PlazaHints", control.transform);
        // The money bar's child 1 is its coin.
        var balanceCoin = hub.MoneyLabel?.transform.parent?.GetChild(1);
        ShellTemplates.Build(ui, hub.Templates ?? SceneKit.Node("Templates", null).transform, balanceCoin);
        ShellTutorial.Build(hub, hints, training, plazaHints);
        ShellLevelUp.Build(hub, mainUi, status);
        ShellServices.Build(hub);

        // Over everything else: the pause menu, and the settings over it, since the menu opens them.
        var sound = ShellSettings.Build(hub);
        var (_, settings, keys) = ShellMenus.Build(mainUi, canvasObj, sound, fit);
        // The gear only opens: a burst of clicks leaves the settings open, and the close button or Escape shuts them.
        gear.onClick.AddListener(() => settings.SetActive(true));
        hub.SettingsPanel = settings;
        keys.chargeKey = hub.ChargeKey;
        hub.Late(() => hub.Late(() => keys.tap = hub.TapButton));

        hub.Canvas = canvas;
        hub.MainUi = mainUi;
        hub.Ui = ui;
        hub.TrainingPopUp = training;
        hub.HintLayer = hints;
        hub.Late(() =>
        {
            ui.UnlockCam = hub.UnlockCam ?? IdleUnlockView();
            ui.reviveUI ??= BattleGroundManager.instance?.popUp;
        });
    }

    // The whole screen but a band at the top, so the status panel and the balance never cover the
    // title and buttons the training wiring lays along the panel's top edge.
    private static Transform TrainingPanel(Transform mainUi)
    {
        var panel = SceneKit.Rect("TrainingPopUp", mainUi, Vector2.Zero, Vector2.One, new Vector2(0f, -ShellLayout.TrainingTop / 2f), new Vector2(0f, -ShellLayout.TrainingTop));
        panel.gameObject.SetActive(false);
        return panel.transform;
    }

    // Without a reveal view from the world, level-ups still need to read "no reveal showing".
    private static GameObject IdleUnlockView()
    {
        var view = SceneKit.Node("UnlockCam", null);
        view.SetActive(false);
        return view;
    }
}
