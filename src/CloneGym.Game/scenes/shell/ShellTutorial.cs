namespace CloneGym.Game.Scenes.Shell;

/// <summary>
/// The tutorial's content: one hint banner per step and a tapping hand over what to press.
/// Step 0 lives in the training panel, since the speed-up button is only there while training.
/// </summary>
internal static class ShellTutorial
{
    public static readonly string[] Hints =
    [
        "Tap to train faster!",
        "Buy an upgrade",
        "Train to reach level 2",
        "Free Auto Click!",
        "Keep training to level 3",
        "The fight zone is open!",
    ];

    private static readonly Vector2 BannerSize = new(860f, 110f);
    private static readonly Vector2 HandSize = new(120f, 120f);
    private static readonly Vector2 HandOffset = new(40f, -70f);

    // The booster column hugs the right edge: its hand comes from the left.
    private static readonly Vector2 EdgeHandOffset = new(-60f, -60f);

    public static TutorialController Build(HubContext hub, Transform hintLayer, Transform trainingPanel)
    {
        var controller = SceneKit.Node("TutorialController", null).AddComponent<TutorialController>();
        var hints = new GameObject[Hints.Length];
        for (var i = 0; i < Hints.Length; i++)
        {
            hints[i] = Banner(i == 0 ? trainingPanel : hintLayer, i);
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
                Hand(trainingPanel, hub.TapButton, 0, HandOffset),
                Hand(hintLayer, hub.UpgradeButtons.Count > 0 ? hub.UpgradeButtons[0] : null, 1, HandOffset),
                null,
                Hand(hintLayer, hub.AutoClickButton, 3, EdgeHandOffset),
                null,
                null,
            ];
            objects.EndBatch();
            controller.states = Steps(hints, hands);
        }

        scenes.SceneLoaded += PlaceHands;
        return controller;
    }

    // Every step hides everything the tutorial ever shows, then shows its own; the last is the done step.
    private static StateTutorial[] Steps(GameObject[] hints, GameObject?[] hands)
    {
        var all = hints.Concat(hands.OfType<GameObject>()).ToArray();
        var steps = new StateTutorial[hints.Length + 1];
        for (var i = 0; i < hints.Length; i++)
        {
            steps[i] = new StateTutorial
            {
                disableItems = all,
                activeItems = hands[i] is { } hand ? [hints[i], hand] : [hints[i]],
            };
        }

        steps[^1] = new StateTutorial { disableItems = all };
        return steps;
    }

    private static GameObject Banner(Transform parent, int step)
    {
        var banner = ShellKit.Decor("Hint" + step, parent, new Vector2(0.5f, 1f), new Vector2(0f, -520f), BannerSize, "panel", ShellPalette.Hint);
        ShellKit.Caption("Text", banner.transform, Vector2.Zero, BannerSize, Hints[step], 50f, ShellPalette.Gold);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    private static GameObject? Hand(Transform layer, Button? target, int step, Vector2 offset)
    {
        if (target is null)
        {
            return null;
        }

        var anchor = SceneKit.Rect("Hand" + step, layer, Vector2.Zero, Vector2.Zero, HandSize);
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
        ring.style = "ring";
        ring.color = Color.white;
        ring.count = 6;
        ring.duration = 0.3f;
        ring.playOnAwake = false;
        return ring;
    }
}
