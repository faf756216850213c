using CloneGym.Engine.Content;
using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes.Fight;

/// <summary>
/// The tournament fight, "TempFightingScene": the arena with its fixed camera, the fight
/// manager with both fighters, the health panels and portraits, the countdown, the tap gauge,
/// the result screen, a sound manager of its own, and the pause menu with the settings. No game
/// manager lives here.
/// </summary>
public static class FightScene
{
    public const string Name = "TempFightingScene";

    public static readonly Color PlayerColour = ShellPalette.Blue;
    public static readonly Color OpponentColour = ShellPalette.Red;

    public static void Build(Scene scene)
    {
        var arena = FightArenaBuilder.Build();
        var templates = SceneKit.Node("Templates", null).transform;
        templates.gameObject.SetActive(false);
        var sound = FightSoundBuilder.Build();

        // Started on its own, the fight has ads of its own; reached from the hub, the hub's carry on.
        AdServiceBuilder.Build();

        var canvasObject = SceneKit.Node("Canvas", null);
        canvasObject.AddComponent<RectTransform>().sizeDelta = HubShellBuilder.Reference;
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().referenceResolution = HubShellBuilder.Reference;
        var fit = canvasObject.AddComponent<CanvasReferenceScaler>();
        var ui = ShellKit.Stretch("FightingUI", canvasObject.transform);

        // The tap gauge and the result buttons sit along the bottom, where the banner comes.
        ui.gameObject.AddComponent<BannerSpace>();

        var player = FightStatusPanel.Build(ui, isPlayer: true, "YOU", PlayerColour);
        var opponent = FightStatusPanel.Build(ui, isPlayer: false, "", OpponentColour);
        var gauge = TapGaugeBuilder.Build(ui);

        var managerObject = SceneKit.Node("FightingManager", null);
        var manager = managerObject.AddComponent<FightingManager>();
        FightCountdownBuilder.Build(ui, manager);
        FightResultBuilder.Build(ui, manager);
        manager.FightingUI = ui;
        manager.notiNoads = ShellTemplates.Notice(templates);

        var effects = FighterTemplates.BuildEffects(templates);
        manager.MainChar = FighterTemplates.Player(templates, effects);
        var chapters = Resources.Load<Tournament>(Tournament.ResourcePath).Sheet1.Count;
        manager.opponents = FighterTemplates.Opponents(templates, effects, chapters);
        manager.pos1 = arena.Pos1;
        manager.pos2 = arena.Pos2;
        manager.statusMain = player.Status;
        manager.statusEnemy = opponent.Status;
        manager.iconPlayer = FightPortraits.Build("PortraitPlayer", player.Card, Color.FromHex("#2B5FB8"), -25f);
        manager.iconEnemy = FightPortraits.Build("PortraitEnemy", opponent.Card, Color.FromHex("#B8323F"), 25f);

        // The same pause menu and settings as the hub's, over the fight; Space taps the gauge.
        var menus = ShellMenus.Build(canvasObject.transform, canvasObject, sound, fit);
        menus.Keys.tap = gauge.GetComponent<Button>();
    }
}
