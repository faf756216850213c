using CloneGym.Engine.Content;
using CloneGym.Game.Scenes.World;

namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// Puts the battleground into the hub: the manager with both arenas' bot groups, the flags and
/// the bot template, the arena's follow view, the ending popup, and on each gate its
/// <see cref="CheckMap"/> and path guide. Runs after the world, the shell and the player exist.
/// </summary>
public static class HubBattlegroundBuilder
{
    private const string Owner = nameof(BattleGroundManager);

    /// <summary>The arena view follows from further back than the plaza's, so more of the crowd shows.</summary>
    public const float ArenaViewDistance = 17f;

    public static void Build(HubContext hub)
    {
        var map1 = ArenaGroups.Map1();
        var map2 = ArenaGroups.Map2();
        DataMap.Check(map1, Owner, nameof(BattleGroundManager.map1));
        DataMap.Check(map2, Owner, nameof(BattleGroundManager.map2));

        var obj = SceneKit.Node("BattleGroundManager", null);
        var manager = obj.AddComponent<BattleGroundManager>();
        manager.map1 = map1;
        manager.map2 = map2;
        manager.fakeName = Resources.Load<FakeName>(FakeName.ResourcePath);
        manager.flags = Flags(manager.fakeName);

        var templates = hub.Templates ?? SceneKit.Node("Templates", null).transform;
        manager.botBG = BotTemplateBuilder.Build(templates, hub.Character?.combat?.hitEffect, hub.Character?.combat?.finalBlowEffect);
        if (hub.Player is { } player)
        {
            manager.bgCam = ArenaView(player.transform).gameObject;
        }

        if (hub.MainUi is { } mainUi)
        {
            var ending = EndingPopUpBuilder.Build(mainUi, manager, hub.Character);
            manager.popUp = ending.gameObject;
            if (hub.Ui is { } ui)
            {
                ui.reviveUI = ending.gameObject;
            }
        }

        // Either gate, once walked into, puts both guides away: a line to the other gate would
        // otherwise cut across the arena the player is in.
        var guides = SceneKit.Node("PathGuides", null);
        for (var i = 0; i < hub.Gates.Length; i++)
        {
            Gate(hub, i, guides);
        }
    }

    // One sprite per country of the name table, named as the table writes it; the host draws each.
    private static Sprite[] Flags(FakeName names) =>
        [.. names.fakeName.Select(n => n.Country).Distinct().Select(c => new Sprite(c, FighterLabelBuilder.FlagSize.X, FighterLabelBuilder.FlagSize.Y))];

    private static FollowCamera ArenaView(Transform player)
    {
        var obj = SceneKit.Node("BGCam", null);
        obj.transform.rotation = Vec.Euler(52f, 0f, 0f);
        var view = obj.AddComponent<FollowCamera>();
        view.follow = player;
        view.cameraDistance = ArenaViewDistance;
        view.priority = 20;
        obj.SetActive(false);
        return view;
    }

    private static void Gate(HubContext hub, int i, GameObject guides)
    {
        var gate = hub.Gates[i];
        var check = gate.AddComponent<CheckMap>();
        check.center = hub.ArenaCentres[i];
        check.entrance = hub.ArenaEntrances[i];
        check.range = hub.ArenaRange;
        check.gate = hub.GateLines[i];
        check.canvasAds = hub.GateSigns[i];
        check.box = hub.GateBarriers[i];
        check.ShowDemoCam = hub.DemoCams[i];
        check.cornerMap = hub.ArenaCorners[i];
        if (hub.Player is { } player)
        {
            PathGuideBuilder.Build(gate, player.transform).transform.SetParent(guides.transform, true);
            check.arrow = guides;
        }
    }
}
