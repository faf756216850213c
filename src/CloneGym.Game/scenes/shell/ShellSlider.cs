/*
 * Lays out one settings row around its middle point and puts a SettingSlider on the track, handing
 * it the fill, knob, readout, starting level and change callback; the caller can still adjust the
 * returned component.
 */
namespace CloneGym.Game.Scenes.Shell;

/// <summary>A settings row's slider: a caption and its readout over a track with a fill and a knob.</summary>
internal static class ShellSlider
{
    private static readonly Vector2 Track = new(520f, 70f);

    public static SettingSlider Build(string name, Transform panel, Vector2 at, string caption, float level, Action<float> changed)
    {
        // Measured from the row's middle, the caption spans -260 to 100 and the readout 120 to
        // 260, so together they match the ends of the 520-wide track.
        ShellKit.Caption(name + "Caption", panel, at + new Vector2(-80f, 55f), new Vector2(360f, 60f), caption, 44f, Color.white, TextAnchor.MiddleLeft);
        var readout = ShellKit.Caption(name + "Value", panel, at + new Vector2(190f, 55f), new Vector2(140f, 60f), "", 44f, ShellPalette.Gold, TextAnchor.MiddleRight);

        var track = SceneKit.PushButton(name, panel, ShellKit.Centre, at + new Vector2(0f, -20f), Track, "panel", ShellPalette.Panel);
        var fill = ShellKit.Bar("Fill", track.transform, Vector2.Zero, new Vector2(Track.X - 30f, 22f), ShellPalette.Blue, level);
        var knob = ShellKit.Centred("Knob", track.transform, Vector2.Zero, new Vector2(60f, 60f), "panel", Color.white);

        var slider = track.gameObject.AddComponent<SettingSlider>();
        slider.fill = fill;
        slider.knob = knob.rectTransform;
        slider.readout = readout;
        slider.value = level;
        slider.changed = changed;
        return slider;
    }
}
