/*
 * Sets up the training economy in two passes. Build makes the game manager, the clone template and
 * the effect templates at once and leaves what other builders need on the hub context. The rest is
 * queued with Late: each zone's name is looked up in the tuning table, the machines found under it
 * become lessons registered with both the manager and the hub, and a ChangeCam ties them to the
 * zone's exit and panel. The tap button is made after the zones and left on the hub for the
 * shell's key wiring.
 */
using CloneGym.Game.Scenes.Training;
using CloneGym.Game.Scenes.World;

namespace CloneGym.Game.Scenes;

/// <summary>
/// Builds the idle economy: the game manager, the clone template, the exercises on the zones'
/// machines with their upgrade buttons, the zones' controllers and panels, the tap button, the
/// player's experience curve and the fight zone's reveal.
/// </summary>
public static class HubTrainingBuilder
{
    // More than the player's radius at its largest size (0.45 × 3.67).
    private const float ExitClearance = 2.5f;

    public static void Build(HubContext hub)
    {
        var templates = hub.Templates ?? SceneKit.Node("Templates", null).transform;
        var managerObject = SceneKit.Node("GameManager", null);
        managerObject.AddComponent<FrameRateRequest>();
        var game = managerObject.AddComponent<GameManager>();
        game.battleGroundReveal = managerObject.AddComponent<BattleGroundReveal>();
        game.icon = new Sprite("coin", 64, 64);
        game.clip = new AudioClip("coin", 0.3f);
        hub.Game = game;

        var chargeNewTool = TrainingEffects.ChargeNewTool(templates);
        hub.CloneTemplate = CloneTemplateBuilder.Build(templates, chargeNewTool);
        game.Doppelganger = hub.CloneTemplate;
        var upgradeEff = TrainingEffects.Upgrade(templates);
        var unlockEff = TrainingEffects.Unlock(templates);

        // Late actions run in the order they were queued, so this one finishes before
        // HubMotionBuilder's, which animates the zone panels made here, and before the shell's
        // nested one, which reads TapButton.
        hub.Late(() =>
        {
            game.player = hub.Character;
            game.moneyTxt = hub.MoneyLabel;
            game.moneyPerSecTxt = hub.IncomeLabel;
            WirePlayer(hub, templates);
            for (var z = 0; z < hub.Zones.Length; z++)
            {
                BuildZone(hub, game, hub.Zones[z], z, upgradeEff, unlockEff);
            }

            if (hub.TrainingPopUp is { } popUp)
            {
                var tap = TrainingPanelBuilder.TapButton(popUp);
                hub.TapButton = tap.btn;
            }
        });
    }

    private static void WirePlayer(HubContext hub, Transform templates)
    {
        if (hub.Character is not { } character)
        {
            return;
        }

        character.maxExp = TrainingTuning.ExperienceThresholds();
    }

    /// <summary>
    /// A zone whose name is not in the tuning table is skipped whole: it gets no ChangeCam and
    /// never joins TrainingZones. The index only places the button group; the body part comes from
    /// the name.
    /// </summary>
    private static void BuildZone(HubContext hub, GameManager game, GameObject zoneObject, int index, GameObject upgradeEff, GameObject unlockEff)
    {
        if (!TrainingTuning.Machines.TryGetValue(zoneObject.name, out var machines))
        {
            return;
        }

        var part = TrainingTuning.PartOf(zoneObject.name);
        var group = hub.UpgradePanel is { } panel ? UpgradeButtonBuilder.Group(panel, index, part.ToString().ToUpperInvariant()) : null;
        var tools = new List<Transform>();
        for (var slot = 0; slot < machines.Length; slot++)
        {
            var (machineName, label, unlock) = machines[slot];
            // A missing machine skips its slot without renumbering the rest. If slot 1 is absent,
            // the lessons keep IDs 0 and 2 while tools holds two entries, so a position in tools
            // is not always a lesson's ID.
            if (FindDeep(zoneObject.transform, machineName) is not { } machine)
            {
                continue;
            }

            var lesson = machine.gameObject.GetComponent<Lessons>() ?? machine.gameObject.AddComponent<Lessons>();
            lesson.type = part;
            lesson.ID = (IDLessons)slot;
            lesson.levelUnlock = unlock;
            lesson.upgradeEff = upgradeEff;
            // Without an upgrade strip the lesson is still registered, only with no button.
            if (group is not null)
            {
                lesson.upgradeBtn = UpgradeButtonBuilder.Build(group, slot, label, part);
                hub.UpgradeButtons.Add(lesson.upgradeBtn.btn!);
            }

            // ListOf hands back the manager's own list, so this Add is what registers the lesson
            // there, in slot order.
            ListOf(game, part).Add(lesson);
            hub.Exercises.Add(lesson);
            tools.Add(machine);
        }

        var zone = zoneObject.GetComponent<ChangeCam>() ?? zoneObject.AddComponent<ChangeCam>();
        zone.center = FindDeep(zoneObject.transform, "Center") ?? zoneObject.transform;
        zone.exit = ZoneExit(zoneObject.transform);
        zone.tools = [.. tools];
        zone.unlockEff = unlockEff;
        if (hub.TrainingPopUp is { } popUp)
        {
            zone.panelTool = TrainingPanelBuilder.ZonePanel(popUp, zone, part.ToString().ToUpperInvariant() + " TRAINING");
        }

        hub.TrainingZones.Add(zone);
    }

    /// <summary>Just in front of the zone's open front (its local −Z), turned to face the plaza.</summary>
    private static Transform ZoneExit(Transform zone)
    {
        // With a zone size of 10, the exit would sit at local z = -5 - 2.5 = -7.5.
        var exit = SceneKit.Node("Exit", zone, new Vector3(0f, 0f, -(WorldLayout.ZoneSize * 0.5f) - ExitClearance)).transform;
        exit.localRotation = Vec.Euler(0f, 180f, 0f);
        return exit;
    }

    private static List<Lessons> ListOf(GameManager game, typeLessons part) => part switch
    {
        typeLessons.Legs => game.Legs,
        typeLessons.Body => game.Body,
        _ => game.Arms,
    };

    /// <summary>
    /// Depth-first search by exact name, not testing the root itself. The first match wins, so one
    /// nested under an early child beats a direct child that comes later.
    /// </summary>
    private static Transform? FindDeep(Transform root, string name)
    {
        foreach (var child in root.children)
        {
            if (child.name == name)
            {
                return child;
            }

            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
