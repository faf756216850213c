/*
 * Follows coin pop-ups, the CollectInfo objects under the HUD, in two ways. Those that clones earn
 * in a running hub are checked for their place over the head, their distance from the hints and
 * their draw order; those paid directly through UpdateMoney are followed frame by frame for text,
 * rise and fade. A finished pop-up is hidden and used again, so a second showing has to match the
 * first. PopUpsShown, Hints and NearestHead look up what is on screen, while Follow itself ticks
 * the hub until the newest pop-up is over.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

/// <summary>Where the coins a repetition pays appear, on the default 540x960 window.</summary>
public sealed class CoinPopUpTests
{
    [Theory]
    [InlineData("Arm", 540, 960)]
    [InlineData("Leg", 540, 960)]
    [InlineData("Arm", 960, 540)]
    public void Coins_rise_over_the_clone_that_earned_them_on_screen_and_clear_of_the_hints(string zone, int width, int height)
    {
        using var hub = new Training.TrainingHub(save: s =>
        {
            // The size is set in the save callback so that the hub starts with it. The hub
            // variable is not assigned yet at this point, hence Runtime.Current.
            Runtime.Current.Screen.width = width;
            Runtime.Current.Screen.height = height;
            s.SetInt(SavedKeys.CurrentTut, TutorialSteps.FirstLevelUp);
            s.SetInt(SavedKeys.LevelPlayer, 2);
        });
        hub.WalkInto(zone);
        hub.Wait(1f);
        // Without a hint on screen the overlap check below would pass with nothing to compare.
        Assert.NotEmpty(Hints(hub));
        // A finished pop-up is switched off and shown again later: each showing is checked once.
        var seen = new HashSet<CollectInfo>();
        var checkedPopUps = 0;

        hub.WaitUntil(
            () =>
            {
                seen.RemoveWhere(p => !p.gameObject.activeInHierarchy);
                foreach (var popUp in PopUpsShown(hub))
                {
                    var box = popUp.GetComponent<RectTransform>()!.GetScreenRect();
                    // Add returns true only for a pop-up not yet in the set, so the distance to
                    // the head is measured in the first frame it is seen, before it rises away.
                    // The screen and hint checks run in each frame.
                    if (seen.Add(popUp))
                    {
                        var head = NearestHead(hub, box.center.X);
                        // On the 540x960 window this allows about 65 pixels to either side, and
                        // the next line Y offsets from -48 to 115.
                        Assert.InRange(box.center.X - head.X, -0.12f * width, 0.12f * width);
                        Assert.InRange(box.center.Y - head.Y, -0.05f * height, 0.12f * height);
                        checkedPopUps++;
                    }

                    Assert.True(box.xMin >= 0f && box.xMax <= width && box.yMax <= height, $"a pop-up at {box} leaves the {width}x{height} screen");
                    foreach (var hint in Hints(hub))
                    {
                        Assert.False(Overlap(box, hint.GetComponent<RectTransform>()!.GetScreenRect()), $"a pop-up at {box} covers the hint {hint.name}");
                    }
                }

                // Counts showings, not objects, so one pop-up used again can add to the six more
                // than once.
                return checkedPopUps >= 6;
            },
            30f,
            "six coin pop-ups");
    }

    // Pop-ups go to the end of the HUD as they show, which is where the pause menu is drawn
    // from: one shown just before a pause stayed frozen over the menu's Quit button.
    [Fact]
    public void Coin_pop_ups_shown_before_a_pause_stay_under_the_pause_menu()
    {
        using var hub = new Training.TrainingHub();
        hub.WalkInto("Leg");
        var modals = hub.Ui.mainUI!.Find("Modals")!;
        hub.WaitUntil(() => PopUpsShown(hub).Count > 0, 20f, "a coin pop-up");

        hub.Game.Find<PauseMenu>().Open();
        hub.Tick();

        // Assert.All passes on an empty list, so this makes sure that a pop-up was still showing
        // when the menu opened.
        Assert.NotEmpty(PopUpsShown(hub));
        // Later siblings are drawn over earlier ones, so a lower index than Modals means under the
        // menu.
        Assert.All(PopUpsShown(hub), p => Assert.True(p.transform.GetSiblingIndex() < modals.GetSiblingIndex(), $"a pop-up is drawn over the pause menu"));
    }

    // The coin pop-ups on screen now, straight under the HUD.
    private static List<CollectInfo> PopUpsShown(Training.TrainingHub hub) =>
        hub.Game.Runtime.Objects.FindAll<CollectInfo>().Where(p => p.gameObject.activeInHierarchy && p.transform.parent == hub.Ui.mainUI).ToList();

    /// <summary>
    /// A short text after a long one, the reverse, and the same amount twice. The leading space and
    /// the decimal comma belong to the expected text: 1234 reads as 1,2K.
    /// </summary>
    [Theory]
    [InlineData(7f, 1234f, " 1,2K")]
    [InlineData(1234f, 7f, " 7")]
    [InlineData(50f, 50f, " 50")]
    public void A_coin_pop_up_shown_again_reads_rises_and_fades_like_a_new_one(float first, float second, string secondText)
    {
        using var hub = new Training.TrainingHub();
        var at = hub.Machine("Lunge").transform;

        hub.Manager.UpdateMoney(first, at);
        // Runs the first showing to its end, so its object is free for the second payment.
        var (fresh, freshLife) = Follow(hub, out _);
        hub.Manager.UpdateMoney(second, at);
        var (again, againLife) = Follow(hub, out var shown);

        Assert.Equal(secondText, shown.GetComponent<CollectInfo>()!.value!.text);
        Assert.Equal("coin", shown.GetComponent<CollectInfo>()!.icon!.sprite?.name);
        Assert.Equal(freshLife, againLife);
        // Must hold before the loop, which reads both lists by the same index.
        Assert.Equal(fresh.Count, again.Count);
        for (var i = 0; i < fresh.Count; i++)
        {
            Assert.Equal(fresh[i].Rise, again[i].Rise, 3);
            Assert.Equal(fresh[i].Alpha, again[i].Alpha, 3);
        }

        // A single child after two payments proves that the object was used again and not built
        // anew.
        Assert.Equal(1, hub.Ui.mainUI!.children.Count(c => c.name.StartsWith("NotiCollect", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_coin_pop_up_shown_again_is_drawn_over_what_came_under_the_canvas_since()
    {
        using var hub = new Training.TrainingHub();
        var at = hub.Machine("Lunge").transform;
        hub.Manager.UpdateMoney(7f, at);
        Follow(hub, out _);
        // Adds a newer child to the canvas. Unless the pop-up moves to the end when shown again,
        // it would be drawn beneath this notice.
        hub.Ui.notification("Ads not available");

        hub.Manager.UpdateMoney(7f, at);

        var canvas = hub.Ui.mainUI!;
        Assert.StartsWith("NotiCollect", canvas.GetChild(canvas.childCount - 1).name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_coin_pop_up_hidden_with_its_canvas_in_flight_is_over_when_the_canvas_comes_back()
    {
        using var hub = new Training.TrainingHub();
        var canvas = hub.Ui.mainUI!;
        hub.Manager.UpdateMoney(7f, hub.Machine("Lunge").transform);
        // Ten frames leave the pop-up partway through its flight when the canvas is hidden.
        hub.Tick(10);

        canvas.gameObject.SetActive(false);
        hub.Tick(90);
        canvas.gameObject.SetActive(true);
        // One frame after the canvas returns has to be enough; a pop-up that resumed its flight
        // would still be active here.
        hub.Tick();

        Assert.DoesNotContain(canvas.children, c => c.name.StartsWith("NotiCollect", StringComparison.Ordinal) && c.gameObject.activeSelf);
    }

    // Ticks until the newest coin pop-up is over, noting its rise from where it started and its alpha each frame.
    private static (List<(float Rise, float Alpha)> Path, int Frames) Follow(Training.TrainingHub hub, out GameObject notice)
    {
        var canvas = hub.Ui.mainUI!;
        // Last picks the one drawn on top, which is the newest because a pop-up moves to the end
        // when it is shown.
        notice = canvas.children.Last(c => c.name.StartsWith("NotiCollect", StringComparison.Ordinal) && c.gameObject.activeSelf).gameObject;
        var group = notice.GetComponent<CanvasGroup>();
        var start = notice.transform.position.Y;
        var path = new List<(float, float)>();
        var frames = 0;
        // A pop-up may end by being hidden or destroyed. The limit of 200 frames keeps one that
        // never ends from hanging the test.
        while (notice.activeSelf && !notice.destroyed && frames < 200)
        {
            hub.Tick();
            frames++;
            // An object without a CanvasGroup counts as fully opaque.
            path.Add((notice.transform.position.Y - start, group?.alpha ?? 1f));
        }

        return (path, frames);
    }

    /// <summary>
    /// Projects each clone's head to the screen and takes the one closest in X alone, since the
    /// height is what the caller goes on to check. At least one clone must be out, as First throws
    /// on an empty sequence.
    /// </summary>
    private static Vector2 NearestHead(Training.TrainingHub hub, float x)
    {
        var camera = Camera.main!;
        return hub.Clones()
            .Select(c => camera.WorldToScreenPoint(c.head!.position))
            .Select(p => new Vector2(p.X, p.Y))
            .OrderBy(p => MathF.Abs(p.X - x))
            .First();
    }

    /// <summary>
    /// The name alone is not enough: an object must also be active and carry an Image to count as a
    /// hint that can be covered.
    /// </summary>
    private static IEnumerable<GameObject> Hints(Training.TrainingHub hub) =>
        hub.Game.Runtime.Objects.All.Where(o => o.activeInHierarchy && o.name.StartsWith("Hint", StringComparison.Ordinal) && o.GetComponent<Image>() is not null);

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, one ending at 100 and the next
    /// starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
