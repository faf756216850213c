/*
 * Lays out the countdown overlay from stacked images and hands its parts to the fighting manager,
 * which drives them. Build leaves the overlay inactive, so nothing shows until it is switched on
 * through cdBG.
 */
using CloneGym.Game.Scenes.Shell;

namespace CloneGym.Game.Scenes.Fight;

/// <summary>The 3-2-1 overlay: a dimmed screen, a gold ring that drains each second and the big digit.</summary>
public static class FightCountdownBuilder
{
    public static readonly Vector2 DigitSize = new(220f, 300f);

    public static void Build(Transform parent, FightingManager manager)
    {
        var overlay = SceneKit.Rect("CountdownBG", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var dim = overlay.gameObject.AddComponent<Image>();
        dim.sprite = new Sprite("panel");
        dim.color = new Color(0.05f, 0.04f, 0.12f, 0.35f);
        dim.raycastTarget = false;

        var at = new Vector2(0f, 40f);
        ShellKit.Centred("Disc", overlay.transform, at, new Vector2(470f, 470f), "circle", new Color(0.1f, 0.08f, 0.22f, 0.9f));
        // Only the rim of this disc shows, since the 370-wide inner disc covers its middle: (440 -
        // 370) / 2 leaves a band 35 wide, and the radial fill cuts that band.
        var ring = ShellKit.Centred("Fill", overlay.transform, at, new Vector2(440f, 440f), "circle", ShellPalette.Gold);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ShellKit.Centred("Inner", overlay.transform, at, new Vector2(370f, 370f), "circle", new Color(0.16f, 0.13f, 0.32f, 1f));
        var digit = ShellKit.Centred("Sec", overlay.transform, at, DigitSize, "digit_3");
        ShellKit.Caption("Ready", overlay.transform, new Vector2(0f, -300f), new Vector2(800f, 90f), "GET READY!", 72f, Color.white);

        manager.cdBG = overlay.gameObject;
        manager.fillCd = ring;
        manager.sec = digit;
        // Stored in ascending order, so digit n sits at index n - 1: digit_3, the picture shown at
        // first, is at index 2.
        manager.threeT21 = [.. Enumerable.Range(1, 3).Select(n => new Sprite("digit_" + n, DigitSize.X, DigitSize.Y))];
        manager.threeS21Sound = [new AudioClip("countdown", 0.22f), new AudioClip("countdown", 0.22f), new AudioClip("countdown", 0.22f)];
        overlay.gameObject.SetActive(false);
    }
}
