/*
 * Measures the upgrade buttons in screen pixels and compares their looks, in a hub loaded with
 * chosen money, exercise levels and window size. Hub prepares all of that before loading,
 * Exercises gathers the arm, leg and body lessons from the static GameManager.instance, and
 * Machine picks one of them by name. Look reduces a button to the traits a player can tell apart,
 * so two buttons can be compared as plain values.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;

namespace CloneGym.Game.Tests.Ui;

/// <summary>The upgrade strip as a player reads it on the default 540x960 window, and on its landscape twin.</summary>
public sealed class UpgradeStripTests
{
    /// <summary>
    /// Compared with the height in window pixels after scaling, not with the font size set on the
    /// label.
    /// </summary>
    private const float SmallestText = 14f;

    // A generous average advance of the bold sans the host draws with, in ems.
    private const float CharWidth = 0.55f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void Every_name_price_and_opening_level_is_at_least_14_pixels_and_stays_inside_its_button(int width, int height)
    {
        using var game = Hub(45f, width, height, ("BicepCurl", 2), ("Lunge", 3));
        var lessons = Exercises(game).ToList();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Equal(9, lessons.Count);

        foreach (var lesson in lessons)
        {
            var view = lesson.upgradeBtn!;
            var button = view.imgButton!.rectTransform.GetScreenRect();
            var labels = new[] { view.nameLabel!, view.price!, view.unlockInfo! }.Where(l => l.gameObject.activeInHierarchy).ToList();
            // A button shows its name and either a price or an opening level; showing both or
            // neither breaks the count.
            Assert.Equal(2, labels.Count);
            foreach (var label in labels)
            {
                // The font size is in the label's own units, so its overall scale turns it into
                // pixels: size 28 at scale 0.5 gives 14 and just passes.
                var pixels = label.fontSize * MathF.Abs(label.transform.lossyScale.Y);
                Assert.True(pixels >= SmallestText, $"{lesson.name}: '{label.text}' is {pixels} px high");
                var box = label.rectTransform.GetScreenRect();
                Assert.True(Inside(box, button), $"{lesson.name}: '{label.text}' spills out of its button");
                // Estimates the text's width from its length: 10 characters at 14 pixels need 10 *
                // 0.55 * 14 = 77 pixels.
                Assert.True(label.text.Length * CharWidth * pixels <= box.width, $"{lesson.name}: '{label.text}' is wider than its {box.width} px");
            }

            var strip = view.imgButton.rectTransform.GetScreenRect();
            Assert.True(strip.xMin >= 0f && strip.xMax <= width && strip.yMin >= 0f, $"{lesson.name}'s button leaves the {width}x{height} window");
        }
    }

    [Fact]
    public void Affordable_unaffordable_and_locked_buttons_look_different_and_a_lock_names_its_level()
    {
        // With 45 in money, BicepCurl at level 2 can be bought and Lunge at level 3 can't, so a
        // change to prices may call for other numbers here.
        using var game = Hub(45f, 540, 960, ("BicepCurl", 2), ("Lunge", 3));
        var affordable = Look(Machine(game, "BicepCurl"));
        var tooDear = Look(Machine(game, "Lunge"));
        var locked = Look(Machine(game, "HammerCurl"));

        // Tuples compare by value, so a count of three means no two looks match. A single
        // differing trait is enough for that, which is why price colour and background are checked
        // on their own below.
        Assert.Equal(3, new[] { affordable, tooDear, locked }.Distinct().Count());
        Assert.NotEqual(affordable.Price, tooDear.Price);
        Assert.NotEqual(affordable.Background, tooDear.Background);
        var hammer = Machine(game, "HammerCurl").upgradeBtn!;
        Assert.True(hammer.iconLockLesson!.activeInHierarchy);
        Assert.True(hammer.unlockInfo!.gameObject.activeInHierarchy);
        Assert.Contains(Machine(game, "HammerCurl").levelUnlock.ToString(System.Globalization.CultureInfo.InvariantCulture), hammer.unlockInfo.text);
        Assert.False(hammer.starRow!.activeInHierarchy);
    }

    [Fact]
    public void The_first_purchase_visibly_moves_the_stars()
    {
        using var game = Hub(200f, 540, 960);
        var bicep = Machine(game, "BicepCurl");
        var view = bicep.upgradeBtn!;
        // Both fills are copied before the press, because the same images are updated in place.
        var before = view.nextStar!.fillAmount;
        var starBefore = view.fillStars[0].fillAmount;

        view.btn!.onClick.Invoke();
        game.Wait(0.3f);

        Assert.True(view.fillStars[0].fillAmount > starBefore);
        var star = view.fillStars[0].rectTransform.GetScreenRect();
        Assert.True(star.height >= 12f, $"stars are {star.height} px");
        // The fill is a fraction of the image, so its change times the width gives pixels: 0.1 of
        // a 60 pixel star is 6, enough to pass.
        var moved = (view.nextStar.fillAmount - before) * view.nextStar.rectTransform.GetScreenRect().width;
        Assert.True(moved >= 5f, $"the first purchase moved the progress by {moved} px");
    }

    /// <summary>
    /// Screen size, money and levels must be set before LoadHub so the strip is built from them;
    /// the two ticks let it run before it is measured. The caller disposes the returned harness.
    /// </summary>
    private static GameHarness Hub(float money, int width, int height, params (string Exercise, int Level)[] levels)
    {
        var game = new GameHarness();
        game.Runtime.Screen.width = width;
        game.Runtime.Screen.height = height;
        game.Saved.SetFloat(SavedKeys.Money, money);
        foreach (var (exercise, level) in levels)
        {
            game.Saved.SetInt(SavedKeys.Level(exercise), level);
        }

        game.LoadHub();
        game.Tick(2);
        return game;
    }

    private static IEnumerable<Lessons> Exercises(GameHarness game)
    {
        var manager = GameManager.instance!;
        return manager.Arms.Concat(manager.Legs).Concat(manager.Body);
    }

    /// <summary>
    /// Single throws if the name is missing or used twice, so a renamed exercise fails here.
    /// </summary>
    private static Lessons Machine(GameHarness game, string name) => Exercises(game).Single(l => l.name == name);

    /// <summary>
    /// Price is null when the money background is hidden, which keeps a button without a price
    /// distinct from one whose price has some colour.
    /// </summary>
    private static (string? Background, Color Tint, Color? Price, bool Lock) Look(Lessons lesson)
    {
        var view = lesson.upgradeBtn!;
        var price = view.bgMoney!.activeInHierarchy ? view.price!.color : (Color?)null;
        return (view.imgButton!.sprite?.name, view.imgButton.color, price, view.iconLockLesson!.activeInHierarchy);
    }

    /// <summary>
    /// Allows half a pixel on each side for rounding: a left edge at 99.6 still counts as inside
    /// one at 100.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
