namespace CloneGym.Game.Scenes.Training;

/// <summary>
/// The nine upgrade buttons in the upgrade strip, a column per body part: each is a wide row with
/// the exercise's icon or a lock at the left, its name above, and below either its price and five
/// stars, a MAX badge, or the player level that opens it. Sized to read on a half-size window.
/// </summary>
public static class UpgradeButtonBuilder
{
    public static readonly Vector2 ButtonSize = new(340, 96);

    /// <summary>Space between the buttons of a column.</summary>
    public const float Gap = 8f;

    /// <summary>Height of a column's title above its buttons.</summary>
    public const float TitleHeight = 36f;

    /// <summary>The text size of names and prices: 15 pixels on a 540-wide window.</summary>
    public const float TextSize = 30f;

    /// <summary>The whole strip's height for three buttons a column, with a margin all round.</summary>
    public static float StripHeight => ColumnHeight + 20f;

    private static float ColumnHeight => TitleHeight + (3 * ButtonSize.Y) + (2 * Gap);

    private const float StarSize = 26f;

    private static readonly Color Gold = Color.FromHex("#FFD23F");

    // Left edge of the text beside the icon, from the button's centre.
    private static readonly float TextLeft = -(ButtonSize.X / 2f) + 80f;

    public static UpgradeInfo Build(Transform group, int slot, string label, typeLessons part)
    {
        var y = (ColumnHeight / 2f) - TitleHeight - (ButtonSize.Y / 2f) - (slot * (ButtonSize.Y + Gap));
        var button = SceneKit.PushButton("Upgrade " + label, group, new Vector2(0.5f, 0.5f), new Vector2(0f, y), ButtonSize, "btn_lock", Color.white);
        var view = button.gameObject.AddComponent<UpgradeInfo>();
        view.btn = button;
        view.imgButton = button.targetGraphic as Image;
        view.priceAffordable = Color.white;
        view.priceShort = Color.FromHex("#FF5A5F");
        view.lockedTint = new Color(0.42f, 0.44f, 0.52f, 1f);
        view.nameLocked = new Color(0.82f, 0.84f, 0.9f, 1f);
        var root = button.transform;

        var iconAt = new Vector2(-(ButtonSize.X / 2f) + 42f, 0f);
        view.iconLesson = SceneKit.Picture("Icon", root, Centre, iconAt, new Vector2(62, 62), IconOf(part)).gameObject;
        view.iconLockLesson = SceneKit.Picture("Lock", root, Centre, iconAt, new Vector2(50, 58), "lock").gameObject;
        view.nameLabel = Line("Name", root, 20f, ButtonSize.X - 90f, label, Color.white);

        var money = SceneKit.Rect("Price", root, Centre, new Vector2(TextLeft + 64f, -22f), new Vector2(128f, 40f));
        SceneKit.Picture("Coin", money.transform, new Vector2(0f, 0.5f), new Vector2(15f, 0f), new Vector2(30f, 30f), "coin");
        view.price = SceneKit.Label("Amount", money.transform, new Vector2(0.5f, 0.5f), new Vector2(18f, 0f), new Vector2(92f, 40f), "", TextSize, Color.white, TextAnchor.MiddleLeft);
        view.bgMoney = money.gameObject;

        var max = SceneKit.Picture("Max", root, Centre, new Vector2(TextLeft + 55f, -22f), new Vector2(110f, 38f), "badge", Color.FromHex("#E24C4B"));
        SceneKit.Label("Caption", max.transform, Centre, Vector2.Zero, new Vector2(110f, 38f), "MAX", TextSize);
        view.bgMax = max.gameObject;
        max.gameObject.SetActive(false);

        view.unlockInfo = Line("Unlock", root, -22f, ButtonSize.X - 90f, "", Gold);
        view.unlockInfo.gameObject.SetActive(false);
        (view.starRow, view.fillStars, view.nextStar) = Stars(root);

        var sparkle = SceneKit.Node("BuyEffect", root);
        view.effBuy = sparkle.AddComponent<ParticleSystem>();
        view.effBuy.style = ParticleStyle.Sparkle;
        view.effBuy.color = Gold;
        view.effBuy.duration = 0.6f;
        view.effBuy.playOnAwake = false;
        return view;
    }

    /// <summary>A titled column of three buttons for one body part, at a third of the strip.</summary>
    public static Transform Group(Transform panel, int index, string title)
    {
        var group = SceneKit.Rect(title + " Upgrades", panel, new Vector2((index * 2 + 1) / 6f, 0.5f), Vector2.Zero, new Vector2(ButtonSize.X, ColumnHeight));
        SceneKit.Label("Title", group.transform, new Vector2(0.5f, 1f), new Vector2(0, -TitleHeight / 2f), new Vector2(ButtonSize.X, TitleHeight), title, 28f, Gold);
        return group.transform;
    }

    private static Vector2 Centre => new(0.5f, 0.5f);

    private static Text Line(string name, Transform root, float y, float width, string text, Color color) =>
        SceneKit.Label(name, root, Centre, new Vector2(TextLeft + (width / 2f), y), new Vector2(width, 40f), text, TextSize, color, TextAnchor.MiddleLeft);

    private static string IconOf(typeLessons part) => part switch
    {
        typeLessons.Legs => "boot",
        typeLessons.Body => "heart",
        _ => "dumbbell",
    };

    private static (GameObject Row, Image[] Stars, Image Next) Stars(Transform root)
    {
        var width = 5 * (StarSize + 2f);
        var row = SceneKit.Rect("Stars", root, Centre, new Vector2((ButtonSize.X / 2f) - 10f - (width / 2f), -16f), new Vector2(width, StarSize));
        var stars = new Image[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var at = new Vector2((i - 2) * (StarSize + 2f), 0f);
            var size = new Vector2(StarSize, StarSize);
            // The host draws a named icon in its own colours, so the unfilled star is its own sprite.
            SceneKit.Picture("StarBack" + i, row.transform, Centre, at, size, "star_empty");
            var star = SceneKit.Picture("Star" + i, row.transform, Centre, at, size, "star", Gold);
            star.type = ImageType.Filled;
            star.fillMethod = FillMethod.Horizontal;
            star.fillAmount = 0f;
            stars[i] = star;
        }

        // Ten levels make a star, so one purchase fills a sliver of it; the bar under the row shows
        // the same tenth across the row's whole width, which a single purchase visibly moves.
        var bar = new Vector2(width - 6f, 8f);
        SceneKit.Picture("NextStarBack", row.transform, Centre, new Vector2(0f, -(StarSize / 2f) - 8f), bar, "panel", new Color(0f, 0f, 0f, 0.35f)).raycastTarget = false;
        var next = SceneKit.Picture("NextStar", row.transform, Centre, new Vector2(0f, -(StarSize / 2f) - 8f), bar, "panel", Gold);
        next.type = ImageType.Filled;
        next.fillMethod = FillMethod.Horizontal;
        next.fillAmount = 0f;
        next.raycastTarget = false;
        return (row.gameObject, stars, next);
    }
}
