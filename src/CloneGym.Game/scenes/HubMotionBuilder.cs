namespace CloneGym.Game.Scenes;

/// <summary>
/// Gives the HUD's panels their entrances once the whole hub stands: the settings slide in from
/// the right, a zone's title with its Back button and the tutorial's hints pop, and the
/// new-muscle card pops in over turning rays.
/// </summary>
public static class HubMotionBuilder
{
    public const float SlideTime = 0.35f;

    public static void Build(HubContext hub) => hub.Late(() =>
    {
        // A pivot beyond the panel's left edge puts the panel that far to the right of its place;
        // tweening the pivot home slides it in from the screen's edge.
        if (hub.SettingsPanel is { } settings)
        {
            Slide(settings, new Vector2(-0.7f, 0.5f));
        }

        foreach (var zone in hub.TrainingZones)
        {
            if (zone.panelTool is { } panel)
            {
                Pop(panel, 0.3f);
            }
        }

        foreach (var hint in Hints(hub))
        {
            Pop(hint, 0.3f);
        }

        if (hub.Ui?.newMusclePopUP is { } popUp && popUp.transform.Find("Card") is { } card)
        {
            var rays = SceneKit.Picture("Rays", card, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(620f, 620f), "rays");
            rays.raycastTarget = false;
            rays.transform.SetSiblingIndex(0);
            rays.gameObject.AddComponent<RotateEff>().speed = -45f;
            Pop(card.gameObject, 0.4f);
        }
    });

    private static void Slide(GameObject panel, Vector2 from)
    {
        var slide = panel.AddComponent<UIStartAnim>();
        slide.startPivot = from;
        slide.endPivot = new Vector2(0.5f, 0.5f);
        slide.time = SlideTime;
        slide.ease = Ease.OutBack;
    }

    private static void Pop(GameObject target, float time)
    {
        var pop = target.AddComponent<ScaleOnEnable>();
        pop.isSetPos = false;
        pop.time = time;
        pop.ease = Ease.OutBack;
    }

    private static IEnumerable<GameObject> Hints(HubContext hub)
    {
        if (hub.Tutorial is not { } tutorial)
        {
            return [];
        }

        return tutorial.states.SelectMany(s => s.activeItems)
            .Where(o => o.name.StartsWith("Hint", StringComparison.Ordinal) && o.GetComponent<Image>() is not null)
            .Distinct();
    }
}
