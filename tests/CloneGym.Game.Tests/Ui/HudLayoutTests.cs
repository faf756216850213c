/*
 * Checks on the laid-out hub that HUD parts do not cover one another and that each tutorial hand
 * points well inside its button. A test starts from a save with a tutorial step and player level,
 * may switch to the training view by toggling the panels directly, and ticks the game before it
 * measures screen rectangles. Box and Overlap do the comparing for the first test, while the hand
 * test converts a point into the button's own space.
 */
using System.Numerics;
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Training;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class HudLayoutTests
{
    // Where the drawn hand's fingertip is, from the hand picture's centre, in the hand's units.
    private static readonly Vector2 _fingertip = new(-10f, 36f);

    private static readonly string[] _topBar = ["Status", "MoneyBar", "Income", "GearBack"];

    public static TheoryData<int, bool> StepsAndPlaces()
    {
        var data = new TheoryData<int, bool>();
        // Steps 0 to 5, each with and without training, give twelve cases.
        for (var step = 0; step < 6; step++)
        {
            data.Add(step, true);
            data.Add(step, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StepsAndPlaces))]
    public void No_hint_the_training_title_or_the_ad_badge_lies_under_the_top_bar_or_under_each_other(int step, bool training)
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, step), (SavedKeys.LevelPlayer, 2)).LoadHub();
        var ui = game.Find<UIManager>();
        if (training)
        {
            ui.mainControl!.SetActive(false);
            ui.trainingPopUp!.gameObject.SetActive(true);
            TrainingTitle(game).SetActive(true);
        }

        ui.CdInter!.SetActive(true);
        game.Tick();

        var top = _topBar.Select(name => (name, Box(game.Named(name)))).ToList();
        // An object must be active and either be an image whose name starts with Hint or be the ad
        // badge itself.
        var others = game.Runtime.Objects.All
            .Where(o => o.activeInHierarchy && (o.name.StartsWith("Hint", StringComparison.Ordinal) && o.GetComponent<Image>() is not null || o == ui.CdInter))
            .Select(o => (o.name, Box(o)))
            .ToList();
        if (training)
        {
            others.Add(("title", Box(TrainingTitle(game))));
        }

        // Guards against an empty pass: with no hint showing, the loop below would prove nothing
        // about hints.
        Assert.Contains(others, o => o.name.StartsWith("Hint", StringComparison.Ordinal));
        foreach (var (name, box) in others)
        {
            // The name filter keeps a box from being compared with itself, which would count as an
            // overlap.
            Assert.All(top.Concat(others.Where(o => o.name != name)), o => Assert.False(Overlap(box, o.Item2), $"{name} overlaps {o.Item1}"));
        }
    }

    [Theory]
    [InlineData(TutorialSteps.TapSpeedUp, true)]
    [InlineData(TutorialSteps.BuyUpgrade, false)]
    [InlineData(TutorialSteps.FreeAutoClick, false)]
    public void Each_tutorial_hand_taps_well_inside_its_own_button_at_the_bottom_of_its_dip(int step, bool training)
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, step), (SavedKeys.LevelPlayer, 2)).LoadHub();
        var ui = game.Find<UIManager>();
        if (training)
        {
            ui.mainControl!.SetActive(false);
            ui.trainingPopUp!.gameObject.SetActive(true);
        }

        game.Tick();
        var anchor = game.Named("Hand" + step).GetComponent<PointerAnchor>()!;
        var target = anchor.target!.GetComponent<RectTransform>()!;
        // Taking Travel off the fingertip's height gives its place at the lowest point of the dip,
        // before the hand's transform is applied.
        var tip = anchor.transform.TransformPoint(new Vector3(_fingertip.X, _fingertip.Y - fingerScript.Travel, 0f));

        Assert.True(target.TryScreenToLocal(new Vector2(tip.X, tip.Y), out var local));
        var size = target.rect.size;
        // The tip may lie up to 0.4 of the size from the local origin: 80 units either way on a
        // button 200 wide, where a centred button has its edges at 100.
        Assert.InRange(MathF.Abs(local.X), 0f, size.X * 0.4f);
        Assert.InRange(MathF.Abs(local.Y), 0f, size.Y * 0.4f);
    }

    /// <summary>
    /// Inactive zones are searched too, and First throws if no zone has a title panel.
    /// </summary>
    private static GameObject TrainingTitle(GameHarness game) =>
        game.Runtime.Objects.FindAll<ChangeCam>(includeInactive: true).First(z => z.panelTool is not null).panelTool!;

    private static Rect Box(GameObject o) => o.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, such as 0 to 10 and 10 to 20,
    /// do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
