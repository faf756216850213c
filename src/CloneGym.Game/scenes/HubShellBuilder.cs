using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds the hub's HUD and its services: the canvas with the main UI, its controller and
/// templates, the status panel, the main controls, the training panel, the boosters, the
/// settings with the sound manager, the tutorial and the service objects.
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
        canvasObj.AddComponent<CanvasReferenceScaler>();

        var mainUi = ShellKit.Stretch("MainUI", canvasObj.transform);
        var ui = canvasObj.AddComponent<UIManager>();
        ui.mainUI = mainUi;
        ui.UINotiHolder = mainUi;
        ui.bgAvailableBtn = new Sprite("btn_available");
        ui.bgLockBtn = new Sprite("btn_lock");
        ui.bgMaxUpgradeBtn = new Sprite("btn_max");
        ui.ic_lock = new Sprite("lock");

        // Drawing order is child order: controls under the panels, notices and hints on top.
        var control = ShellControls.Build(hub, mainUi);
        ui.mainControl = control;
        var training = ShellKit.Stretch("TrainingPopUp", mainUi);
        training.gameObject.SetActive(false);
        ui.trainingPopUp = training;

        hub.Status = ShellStatusPanel.Build(mainUi, ui);
        var gear = ShellTopBar.Build(hub, mainUi);
        ui.CdInter = InterBadge(mainUi);
        ShellBoosters.Build(hub, hub.BoosterPanel!);
        var hints = ShellKit.Stretch("Hints", mainUi);
        ShellSettings.Build(hub, mainUi, gear);
        ShellTemplates.Build(ui, hub.Templates ?? SceneKit.Node("Templates", null).transform);
        ShellTutorial.Build(hub, hints, training);
        ShellServices.Build(hub);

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

    // Without a reveal view from the world, level-ups still need to read "no reveal showing".
    private static GameObject IdleUnlockView()
    {
        var view = SceneKit.Node("UnlockCam", null);
        view.SetActive(false);
        return view;
    }

    // The countdown badge before an in-play ad; it stays hidden while there is no ad service.
    private static GameObject InterBadge(Transform mainUi)
    {
        var badge = SceneKit.Picture("CDInter", mainUi, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(420f, 80f), "panel", ShellPalette.Hint);
        SceneKit.Label("Text", badge.transform, ShellKit.Centre, Vector2.Zero, new Vector2(420f, 80f), "Ad in 5", 40f, ShellPalette.Gold);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
