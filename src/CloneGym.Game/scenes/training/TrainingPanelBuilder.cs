namespace CloneGym.Game.Scenes.Training;

/// <summary>The training pop-up's content: each zone's title with its "Back" button, and the tap button.</summary>
public static class TrainingPanelBuilder
{
    /// <summary>A zone's panel, hidden until its clones are out. It sits at the foot of the screen:
    /// the zone's view puts the zone's sign just under the top bar.</summary>
    public static GameObject ZonePanel(Transform popUp, ChangeCam zone, string title)
    {
        var panel = SceneKit.Picture(title + " Panel", popUp, new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(620, 150), "panel", new Color(0.08f, 0.1f, 0.16f, 0.72f));
        SceneKit.Label("Title", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(-100, 0), new Vector2(380, 90), title, 46f);
        var back = SceneKit.PushButton("Back", panel.transform, new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(180, 96), "btn_round", Color.FromHex("#E24C4B"), "Back", 44f).Sounding(SoundIds.Whoosh);
        back.onClick.AddListener(zone.CallDoppBack);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    public static SpamClickTilldie TapButton(Transform popUp)
    {
        var button = SceneKit.PushButton("Tap", popUp, new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(300, 300), "btn_round", Color.FromHex("#FFB627"), "TAP!", 72f).Sounding(SoundIds.Pop);
        var tap = button.gameObject.AddComponent<SpamClickTilldie>();
        tap.btn = button;
        return tap;
    }
}
