/*
 * Builds the arena's ending popup as one dimmed root holding two cards, and hands their parts to
 * the BGEndingReward on that root. Build makes the root and the component first, because Offer and
 * Summary write the ring and the two text labels straight into its fields. Button presses leave by
 * three ways: the character's respawn, the manager's reward and exit calls, and the component's
 * own countdown field. Both cards share one place and size, so the offer starts active, the
 * summary inactive, and the root is hidden last.
 */
namespace CloneGym.Game.Scenes.Battleground;

/// <summary>
/// The popup after a fall in the arena, over a dimmed screen: the offer to continue for an ad
/// with its emptying ring, then the summary with the money earned, the kills, five times the
/// reward for an ad, or the plain reward.
/// </summary>
public static class EndingPopUpBuilder
{
    private static readonly Color Card = Color.FromHex("#2C2A5A");
    private static readonly Color Gold = Color.FromHex("#FFD34D");
    private static readonly Color Green = Color.FromHex("#4CD964");
    private static readonly Color Faint = new(1f, 1f, 1f, 0.75f);

    /// <summary>
    /// The caller gets the component, not the root, and reaches the popup through its gameObject. A
    /// null character is allowed: the popup is still complete, but CONTINUE then has no listener
    /// from here.
    /// </summary>
    public static BGEndingReward Build(Transform mainUi, BattleGroundManager manager, CharacterControl? character)
    {
        // Anchors from zero to one with no extra size stretch the root over its whole parent, so
        // the dimming covers any screen shape.
        var root = SceneKit.Rect("BGEndingReward", mainUi, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0.05f, 0.04f, 0.12f, 0.66f);
        var ending = root.gameObject.AddComponent<BGEndingReward>();
        ending.timeCD = 10f;

        ending.continuePopUP = Offer(root.transform, ending, character);
        ending.losePopUp = Summary(root.transform, ending, manager);
        root.gameObject.SetActive(false);
        return ending;
    }

    private static GameObject Offer(Transform root, BGEndingReward ending, CharacterControl? character)
    {
        var card = SceneKit.Picture("Continue", root, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(860f, 900f), "panel", Card);
        var t = card.transform;
        SceneKit.Label("Title", t, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(800f, 110f), "KNOCKED OUT!", 80f, Gold);
        SceneKit.Label("Message", t, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(780f, 70f), "Get back up and keep fighting?", 44f, Faint);

        // The ring's track: the same disc, always full, under the emptying one.
        var track = SceneKit.Picture("RingBack", t, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(300f, 300f), "panel", new Color(0f, 0f, 0f, 0.35f));
        track.type = ImageType.Filled;
        track.fillMethod = FillMethod.Radial360;
        track.raycastTarget = false;
        // Same spot and size as the track, so the dark disc shows through wherever this one has
        // emptied. The component receives it as fillCD.
        var ring = SceneKit.Picture("FillCD", t, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(300f, 300f), "panel", Green);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.raycastTarget = false;
        ending.fillCD = ring;
        SceneKit.Picture("Heart", t, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(170f, 170f), "heart").raycastTarget = false;

        var revive = SceneKit.PushButton("ContinueBtn", t, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(560f, 140f), "button", Color.white, "CONTINUE", 62f);
        SceneKit.Picture("AdIcon", revive.transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(70f, 70f), "play").raycastTarget = false;
        if (character is not null)
        {
            revive.onClick.AddListener(character.Respawn);
        }

        // Players who do not want the ad need not wait for the ring.
        var skip = SceneKit.PushButton("Skip", t, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(360f, 90f), "panel", new Color(1f, 1f, 1f, 0.14f), "No, thanks", 42f);
        // Only zeroes the countdown field and switches no card here; what follows is left to
        // BGEndingReward.
        skip.onClick.AddListener(() => ending.tempTime = 0f);
        return card.gameObject;
    }

    private static GameObject Summary(Transform root, BGEndingReward ending, BattleGroundManager manager)
    {
        var card = SceneKit.Picture("Summary", root, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(860f, 900f), "panel", Card);
        var t = card.transform;
        SceneKit.Label("Title", t, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(800f, 110f), "BATTLE OVER", 80f, Gold);
        SceneKit.Picture("Fist", t, new Vector2(0.5f, 1f), new Vector2(0f, -270f), new Vector2(190f, 190f), "fist").raycastTarget = false;
        SceneKit.Picture("Coin", t, new Vector2(0.5f, 0.5f), new Vector2(-170f, 20f), new Vector2(90f, 90f), "coin").raycastTarget = false;
        // Left-aligned, so the amount keeps its start beside the coin and grows to the right. The
        // zero is only the text before the first update.
        ending.moneyEarned = SceneKit.Label("MoneyEarned", t, new Vector2(0.5f, 0.5f), new Vector2(50f, 20f), new Vector2(380f, 100f), "0", 72f, Gold, TextAnchor.MiddleLeft);
        ending.enemyKilled = SceneKit.Label("EnemyKilled", t, new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(700f, 70f), "Enemy killed: 0", 48f);

        // The null caption stops PushButton from adding a centred one. The caption below is
        // shifted 34 to the right instead: on the 560-wide button the icon spans 30 to 94 and the
        // caption's box 94 to 534, so they never overlap.
        var five = SceneKit.PushButton("X5Btn", t, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(560f, 140f), "btn_max", Color.white, null);
        SceneKit.Picture("AdIcon", five.transform, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(64f, 64f), "play").raycastTarget = false;
        SceneKit.Label("Caption", five.transform, new Vector2(0.5f, 0.5f), new Vector2(34f, 0f), new Vector2(440f, 140f), "x5 REWARD", 58f);
        five.onClick.AddListener(manager.GetX5MoneyReward);

        var plain = SceneKit.PushButton("NoThanks", t, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(360f, 90f), "panel", new Color(1f, 1f, 1f, 0.14f), "No, thanks", 42f);
        // One listener makes both calls, which fixes their order: Notks runs before the
        // battleground is left.
        plain.onClick.AddListener(() =>
        {
            manager.Notks();
            manager.ExitBattleGround();
        });
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
