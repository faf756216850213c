namespace CloneGym.Game.Scenes;

/// <summary>
/// Gives the HUD's panels their entrances once the whole hub stands: the settings and the pause
/// menu pop open, each tutorial hint slides in from the left, a zone's title with its Back button
/// pops, and the new-muscle card pops in over turning rays.
/// </summary>
public static class HubMotionBuilder
{
    public const float SlideTime = 0.35f;

    public static void Build(HubContext hub) => hub.Late(() =>
    {
        // The settings and the pause menu open over a dimmed screen: the panel pops, the dim does not.
        if (hub.MainUi?.Find("Modals") is { } modals)
        {
            foreach (var modal in modals.children)
            {
                if (modal.Find("Panel") is { } panel)
                {
                    Pop(panel.gameObject, 0.3f);
                }
            }
        }

        foreach (var zone in hub.TrainingZones)
        {
            if (zone.panelTool is { } panel)
            {
                Pop(panel, 0.3f);
            }
        }

        // A pivot beyond a hint's right edge puts the hint a screen to the left of its place;
        // tweening the pivot home slides it in along its own band.
        foreach (var hint in Hints(hub))
        {
            Slide(hint, new Vector2(1.6f, 0.5f));
        }

        if (hub.Ui?.newMusclePopUP is { } popUp && popUp.transform.Find("Card") is { } card)
        {
            var rays = SceneKit.Picture("Rays", card, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(470f, 470f), "rays");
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

        // On real time: the pause menu and the settings open while the game's clock is stopped,
        // and a pop-in on game time would stay frozen at its first frame's size.
        pop.setUpdate = true;
        pop.ease = Ease.OutBack;
    }

    // The tutorial's steps are filled in once the scene has loaded, so its banners are found by
    // name: every "Hint…" picture on the HUD.
    private static IEnumerable<GameObject> Hints(HubContext hub) =>
        hub.MainUi is { } mainUi ? Below(mainUi).Where(o => o.name.StartsWith("Hint", StringComparison.Ordinal) && o.GetComponent<Image>() is not null) : [];

    private static IEnumerable<GameObject> Below(Transform root)
    {
        foreach (var child in root.children)
        {
            yield return child.gameObject;
            foreach (var deeper in Below(child))
            {
                yield return deeper;
            }
        }
    }
}
