/*
 * Builds a bare HUD under a canvas node and hands its pieces to the HubContext. The UI manager,
 * its button sprites and a notice template come first, then the money labels, then the status
 * panel, and last the references are copied into the context. The context must already hold its
 * unlock camera and its templates parent, since both are read here.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Scenes;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Training;

/// <summary>
/// The HUD pieces the economy talks to, for as long as the shell's own builder leaves them out:
/// the UI controller with its panels, templates and sprites, the money labels and the status panel.
/// </summary>
internal static class StandInShell
{
    /// <summary>
    /// Labels start with empty text and panels have no content of their own, so whatever a test
    /// reads from them was written by the game code under test.
    /// </summary>
    public static void Build(HubContext hub)
    {
        // Anchors from zero to one with no offset or extra size make the rectangle fill its
        // parent.
        var canvas = SceneKit.Rect("MainUI", SceneKit.Node("Canvas", null).transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var ui = canvas.gameObject.AddComponent<UIManager>();
        ui.mainUI = canvas.transform;
        ui.mainControl = SceneKit.Node("MainControl", canvas.transform);
        var popUp = SceneKit.Node("TrainingPopUp", canvas.transform);
        // Hidden from the start, so a test that finds the pop-up active knows that something
        // opened it.
        popUp.SetActive(false);
        ui.trainingPopUp = popUp.transform;
        // Copies the reference as it stands now, so the world, which creates this camera, has to
        // be built before the shell.
        ui.UnlockCam = hub.UnlockCam;
        ui.bgLockBtn = new Sprite("btn_grey", 104, 138);
        ui.bgAvailableBtn = new Sprite("btn_green", 104, 138);
        ui.bgMaxUpgradeBtn = new Sprite("btn_max", 104, 138);
        ui.ic_attack = SceneKit.Node("IconAttack", canvas.transform).transform;
        ui.ic_speed = SceneKit.Node("IconSpeed", canvas.transform).transform;
        ui.ic_heart = SceneKit.Node("IconHeart", canvas.transform).transform;
        // The null-forgiving mark is a precondition: the templates parent must be set before this
        // call.
        ui.NotiCollect = NoticeTemplate(hub.Templates!);

        var money = SceneKit.Node("Money", ui.mainControl.transform).transform;
        var moneyLabel = SceneKit.Label("MoneyLabel", money, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200, 60), "", 40f);
        SceneKit.Picture("Coin", money, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(40, 40), "coin");
        var incomeLabel = SceneKit.Label("IncomeLabel", ui.mainControl.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200, 40), "", 30f);

        var statusObject = SceneKit.Node("Status", canvas.transform);
        var status = statusObject.AddComponent<CharStatus>();
        status.currentPower = SceneKit.Label("Power", statusObject.transform, Vector2.Zero, Vector2.Zero, new Vector2(80, 40), "", 30f);
        status.exp = SceneKit.Label("Exp", statusObject.transform, Vector2.Zero, Vector2.Zero, new Vector2(80, 40), "", 30f);
        status.fill = SceneKit.Picture("ExpFill", statusObject.transform, Vector2.Zero, Vector2.Zero, new Vector2(200, 20), "bar");
        status.hp = SceneKit.Label("Hp", statusObject.transform, Vector2.Zero, Vector2.Zero, new Vector2(80, 40), "", 30f);
        status.attack = SceneKit.Label("Attack", statusObject.transform, Vector2.Zero, Vector2.Zero, new Vector2(80, 40), "", 30f);
        status.speed = SceneKit.Label("Speed", statusObject.transform, Vector2.Zero, Vector2.Zero, new Vector2(80, 40), "", 30f);

        // The Canvas component goes on the "MainUI" object, next to the UI manager, and not on the
        // parent node named "Canvas".
        hub.Canvas = canvas.gameObject.AddComponent<Canvas>();
        hub.MainUi = canvas.transform;
        hub.Ui = ui;
        hub.MainControl = ui.mainControl;
        hub.TrainingPopUp = popUp.transform;
        hub.MoneyLabel = moneyLabel;
        hub.IncomeLabel = incomeLabel;
        hub.Status = status;
        // Anchored along one whole edge of the main control, with no extra width and a height of
        // 240. The offset of 120 is half that height, so with a centred pivot the panel begins
        // exactly at the edge.
        hub.UpgradePanel = SceneKit.Rect("UpgradePanel", ui.mainControl.transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 120), new Vector2(0, 240)).transform;
    }

    /// <summary>
    /// Makes the notice under the templates parent, apart from the visible canvas. The icon and the
    /// value label are linked through CollectInfo, so code holding the notice need not look up its
    /// children by name.
    /// </summary>
    private static GameObject NoticeTemplate(Transform templates)
    {
        var notice = SceneKit.Rect("NotiCollect", templates, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        var info = notice.gameObject.AddComponent<CollectInfo>();
        info.icon = SceneKit.Picture("Icon", notice.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40, 40), "none");
        info.value = SceneKit.Label("Value", notice.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 60), "", 36f);
        return notice.gameObject;
    }
}
