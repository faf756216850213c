namespace CloneGym.Game.Scenes.Training;

/// <summary>
/// The nine upgrade buttons in the upgrade strip, grouped by body part: each shows the exercise's
/// icon or a lock, five stars, its price or a MAX badge, and sparkles when bought.
/// </summary>
public static class UpgradeButtonBuilder
{
    public static readonly Vector2 ButtonSize = new(104, 138);

    private static readonly Color Gold = Color.FromHex("#FFD23F");

    public static UpgradeInfo Build(Transform group, int slot, string label, typeLessons part)
    {
        var x = (slot - 1) * (ButtonSize.X + 8f);
        var button = SceneKit.PushButton("Upgrade " + label, group, new Vector2(0.5f, 0.5f), new Vector2(x, -16f), ButtonSize, "btn_lock", Color.white);
        var view = button.gameObject.AddComponent<UpgradeInfo>();
        view.btn = button;
        view.imgButton = button.targetGraphic as Image;
        var root = button.transform;

        view.iconLesson = SceneKit.Picture("Icon", root, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(56, 56), IconOf(part)).gameObject;
        view.iconLockLesson = SceneKit.Picture("Lock", root, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(50, 56), "lock").gameObject;
        SceneKit.Label("Name", root, new Vector2(0.5f, 1f), new Vector2(0, -17), new Vector2(ButtonSize.X - 6, 24), label, 16f);
        view.fillStars = Stars(root);

        var money = SceneKit.Rect("Price", root, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(ButtonSize.X - 8, 30));
        SceneKit.Picture("Coin", money.transform, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(24, 24), "coin");
        view.price = SceneKit.Label("Amount", money.transform, new Vector2(0.5f, 0.5f), new Vector2(12, 0), new Vector2(ButtonSize.X - 36, 30), "", 22f, Gold);
        view.bgMoney = money.gameObject;

        var max = SceneKit.Picture("Max", root, new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(ButtonSize.X - 16, 30), "badge", Color.FromHex("#E24C4B"));
        SceneKit.Label("Caption", max.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize.X - 16, 30), "MAX", 22f);
        view.bgMax = max.gameObject;
        max.gameObject.SetActive(false);

        var sparkle = SceneKit.Node("BuyEffect", root);
        view.effBuy = sparkle.AddComponent<ParticleSystem>();
        view.effBuy.style = ParticleStyle.Sparkle;
        view.effBuy.color = Gold;
        view.effBuy.duration = 0.6f;
        view.effBuy.playOnAwake = false;
        return view;
    }

    /// <summary>A titled group of three buttons for one body part, at a third of the strip.</summary>
    public static Transform Group(Transform panel, int index, string title)
    {
        var group = SceneKit.Rect(title + " Upgrades", panel, new Vector2((index * 2 + 1) / 6f, 0.5f), Vector2.Zero, new Vector2(3 * ButtonSize.X + 16, ButtonSize.Y + 40));
        SceneKit.Label("Title", group.transform, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(3 * ButtonSize.X, 28), title, 24f);
        return group.transform;
    }

    private static string IconOf(typeLessons part) => part switch
    {
        typeLessons.Legs => "boot",
        typeLessons.Body => "heart",
        _ => "dumbbell",
    };

    private static Image[] Stars(Transform root)
    {
        var stars = new Image[5];
        for (var i = 0; i < stars.Length; i++)
        {
            var at = new Vector2((i - 2) * 18f, -6f);
            // The host draws a named icon in its own colours, so the unfilled star is its own sprite.
            SceneKit.Picture("StarBack" + i, root, new Vector2(0.5f, 0.5f), at, new Vector2(16, 16), "star_empty");
            var star = SceneKit.Picture("Star" + i, root, new Vector2(0.5f, 0.5f), at, new Vector2(16, 16), "star", Gold);
            star.type = ImageType.Filled;
            star.fillMethod = FillMethod.Horizontal;
            star.fillAmount = 0f;
            stars[i] = star;
        }

        return stars;
    }
}
