namespace CloneGym.Game.Scenes;

/// <summary>
/// The popup that greets a newly reached body form: over a dimmed screen, a card with the new
/// body, the money reward, the button that takes it five times for an ad and, after a moment,
/// the no-thanks button that takes it once.
/// </summary>
public static class NewMusclePopUpBuilder
{
    /// <summary>Real seconds the no-thanks button stays hidden, so the ad offer is read first.</summary>
    public const float NoThanksDelay = 2.5f;

    /// <summary>One body picture per muscle level, thinnest first.</summary>
    public static readonly string[] BodySprites = ["body_1", "body_2", "body_3", "body_4", "body_5"];

    private static readonly Vector2 BodySize = new(300f, 360f);

    public static void Build(HubContext hub)
    {
        if (hub.MainUi is null || hub.Ui is null)
        {
            return;
        }

        var root = SceneKit.Rect("NewMusclePopUp", hub.MainUi, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0.08f, 0.06f, 0.18f, 0.6f);

        var card = SceneKit.Picture("Card", root.transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(860, 1060), "panel", Color.FromHex("#2C2A5A"));
        SceneKit.Label("Title", card.transform, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(800, 100), "NEW MUSCLE FORM!", 74f, Color.FromHex("#FFD23F"));
        var glow = SceneKit.Picture("Glow", card.transform, new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(420, 420), "panel", Color.FromHex("#3E3B7A"));
        glow.raycastTarget = false;
        var body = SceneKit.Picture("Body", card.transform, new Vector2(0.5f, 0.64f), Vector2.Zero, BodySize, BodySprites[0]);
        body.raycastTarget = false;

        var coin = SceneKit.Picture("Coin", card.transform, new Vector2(0.5f, 0.36f), new Vector2(-150, 0), new Vector2(90, 90), "coin");
        coin.raycastTarget = false;
        var money = SceneKit.Label("Money", card.transform, new Vector2(0.5f, 0.36f), new Vector2(50, 0), new Vector2(320, 100), "+800", 72f, Color.FromHex("#FFD23F"), TextAnchor.MiddleLeft);

        var reward = SceneKit.PushButton("Reward", card.transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(520, 140), "button", Color.white, "CLAIM x5", 58f).Sounding(SoundIds.Click);
        var badge = SceneKit.Picture("Ad", reward.transform, new Vector2(1f, 1f), new Vector2(-20, -10), new Vector2(90, 56), "panel", Color.FromHex("#FF9C28"));
        badge.raycastTarget = false;
        SceneKit.Label("AdText", badge.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90, 56), "AD", 34f);

        var noThanks = SceneKit.PushButton("NoThanks", card.transform, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(360, 90), "btn_lock", Color.white, "No thanks", 42f).Sounding(SoundIds.Click);
        noThanks.gameObject.SetActive(false);

        var popUp = card.gameObject.AddComponent<NewMuscle>();
        popUp.money = money;
        popUp.rewardBtn = reward;
        popUp.noTksBtn = noThanks;
        popUp.body = body;
        popUp.ic_body = Array.ConvertAll(BodySprites, name => new Sprite(name, BodySize.X, BodySize.Y));

        var delay = card.gameObject.AddComponent<NoTksPopUp>();
        delay.notksBtn = noThanks.gameObject;
        delay.time = NoThanksDelay;

        root.gameObject.SetActive(false);
        hub.Ui.newMusclePopUP = root.gameObject;
    }
}
