namespace CloneGym.Game.Scenes;

/// <summary>
/// The popup that greets a newly reached body form: a card over a dimmed screen with a button
/// that closes it. Its reward offer belongs to the ads; for now it only celebrates.
/// </summary>
public static class NewMusclePopUpBuilder
{
    public static void Build(HubContext hub)
    {
        if (hub.MainUi is null || hub.Ui is null)
        {
            return;
        }

        var root = SceneKit.Rect("NewMusclePopUp", hub.MainUi, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var dim = root.gameObject.AddComponent<Image>();
        dim.color = new Color(0.08f, 0.06f, 0.18f, 0.6f);

        var card = SceneKit.Picture("Card", root.transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(860, 700), "panel", Color.FromHex("#2C2A5A"));
        SceneKit.Label("Title", card.transform, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(800, 110), "NEW MUSCLE FORM!", 78f, Color.FromHex("#FFD23F"));
        SceneKit.Picture("Flex", card.transform, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(260, 260), "fist");
        SceneKit.Label("Message", card.transform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(780, 90), "Your body just got bigger and stronger.", 44f);
        var ok = SceneKit.PushButton("Great", card.transform, new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(420, 130), "button", Color.white, "GREAT!", 60f).Sounding(SoundIds.Click);

        var closer = root.gameObject.AddComponent<ClosePopUp>();
        closer.button = ok;
        closer.popUp = root.gameObject;
        root.gameObject.SetActive(false);
        hub.Ui.newMusclePopUP = root.gameObject;
    }
}
