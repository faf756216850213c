namespace CloneGym.Game.Scenes.Shell;

/// <summary>
/// The tutorial's content: hint banners and a tapping hand over what to press. The main controls
/// are hidden while the clones train, so a step whose button lives there says one thing in the
/// training panel (how to get back) and another on the plaza, where its hand points at the button.
/// </summary>
internal static class ShellTutorial
{
    /// <summary>What each step says while the clones train.</summary>
    public static readonly string[] TrainingHints =
    [
        "Tap to train faster!",
        "Tap Back, then buy an upgrade",
        "Train to fill the LEVEL UP bar",
        "Tap Back for a free Auto Click!",
        "Fill the LEVEL UP bar again",
        "The fight zone is open!",
    ];

    /// <summary>What each step says on the plaza; a step that reads the same in both has one banner.</summary>
    public static readonly string[] PlazaHints =
    [
        "Walk into a training zone",
        "Buy an upgrade",
        "Train to fill the LEVEL UP bar",
        "Free Auto Click!",
        "Fill the LEVEL UP bar again",
        "The fight zone is open!",
    ];

    private static readonly Vector2 BannerSize = new(960f, ShellLayout.HintHeight);
    private static readonly Vector2 HandSize = new(120f, 120f);

    // The hand's fingertip is near its top: these put the tip on the button at the bottom of the dip.
    private static readonly Vector2 TapHandOffset = new(40f, -70f);
    private static readonly Vector2 UpgradeHandOffset = new(20f, 22f);
    private static readonly Vector2 BackHandOffset = new(20f, 22f);

    // The booster column hugs the right edge: its hand leans in from the left.
    private static readonly Vector2 BoosterHandOffset = new(-30f, 10f);

    public static TutorialController Build(HubContext hub, Transform hintLayer, Transform trainingPanel, Transform plazaLayer)
    {
        var controller = SceneKit.Node("TutorialController", null).AddComponent<TutorialController>();
        var banners = new List<GameObject>[TrainingHints.Length];
        for (var i = 0; i < banners.Length; i++)
        {
            banners[i] = TrainingHints[i] == PlazaHints[i]
                ? [Banner("Hint" + i, hintLayer, PlazaHints[i], ShellLayout.HintY)]
                : [Banner("Hint" + i + "Training", trainingPanel, TrainingHints[i], ShellLayout.HintY + ShellLayout.TrainingTop), Banner("Hint" + i, plazaLayer, PlazaHints[i], ShellLayout.HintY)];
        }

        hub.Tutorial = controller;

        // The tap and upgrade buttons are made by the training wiring, which runs after ours:
        // the hands are laid over them once the whole hub stands.
        var scenes = Runtime.Current.Scenes;
        void PlaceHands(Scene scene)
        {
            scenes.SceneLoaded -= PlaceHands;
            var objects = Runtime.Current.Objects;
            objects.BeginBatch();
            GameObject?[] hands =
            [
                Hand(trainingPanel, hub.TapButton, TutorialSteps.TapSpeedUp, TapHandOffset),
                Hand(plazaLayer, hub.UpgradeButtons.Count > 0 ? hub.UpgradeButtons[0] : null, TutorialSteps.BuyUpgrade, UpgradeHandOffset),
                null,
                Hand(plazaLayer, hub.AutoClickButton, TutorialSteps.FreeAutoClick, BoosterHandOffset),
                null,
                null,
            ];

            // The steps whose training hint asks for Back point at it in every zone's panel; each
            // hand lives in its panel, so only the zone being trained in shows one.
            var backs = new List<GameObject>[hands.Length];
            for (var i = 0; i < backs.Length; i++)
            {
                backs[i] = [];
                if (TrainingHints[i].StartsWith("Tap Back", StringComparison.Ordinal))
                {
                    foreach (var zone in hub.TrainingZones)
                    {
                        if (zone.panelTool is { } panel && Hand(panel.transform, panel.GetComponentInChildren<Button>(true), i, BackHandOffset, "BackHand") is { } hand)
                        {
                            backs[i].Add(hand);
                        }
                    }
                }
            }

            objects.EndBatch();
            controller.states = Steps(banners, hands, backs);
        }

        scenes.SceneLoaded += PlaceHands;
        return controller;
    }

    // Every step hides everything the tutorial ever shows, then shows its own; the last is the done step.
    private static StateTutorial[] Steps(List<GameObject>[] banners, GameObject?[] hands, List<GameObject>[] backs)
    {
        var all = banners.SelectMany(b => b).Concat(hands.OfType<GameObject>()).Concat(backs.SelectMany(b => b)).ToArray();
        var steps = new StateTutorial[banners.Length + 1];
        for (var i = 0; i < banners.Length; i++)
        {
            steps[i] = new StateTutorial
            {
                disableItems = all,
                activeItems = [.. banners[i], .. hands.Skip(i).Take(1).OfType<GameObject>(), .. backs[i]],
            };
        }

        steps[^1] = new StateTutorial { disableItems = all };
        return steps;
    }

    private static GameObject Banner(string name, Transform parent, string text, float y)
    {
        var banner = ShellKit.Decor(name, parent, new Vector2(0.5f, 1f), new Vector2(0f, y), BannerSize, "panel", ShellPalette.Hint);
        ShellKit.Caption("Text", banner.transform, Vector2.Zero, BannerSize, text, 50f, ShellPalette.Gold);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    private static GameObject? Hand(Transform layer, Button? target, int step, Vector2 offset, string name = "Hand")
    {
        if (target is null)
        {
            return null;
        }

        var anchor = SceneKit.Rect(name + step, layer, Vector2.Zero, Vector2.Zero, HandSize);
        var follow = anchor.gameObject.AddComponent<PointerAnchor>();
        follow.target = target.transform;
        follow.offset = offset;
        var hand = ShellKit.Centred("Finger", anchor.transform, Vector2.Zero, HandSize, "hand_tap", Color.white);
        hand.gameObject.AddComponent<fingerScript>().eff = Tap(hand.transform);
        anchor.gameObject.SetActive(false);
        return anchor.gameObject;
    }

    private static ParticleSystem Tap(Transform hand)
    {
        var ring = SceneKit.Node("Tap", hand).AddComponent<ParticleSystem>();
        ring.style = ParticleStyle.Ring;
        ring.color = Color.white;
        ring.count = 6;
        ring.duration = 0.3f;
        ring.playOnAwake = false;
        return ring;
    }
}
