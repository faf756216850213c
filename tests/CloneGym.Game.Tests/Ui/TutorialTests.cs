/*
 * Checks the tutorial in a loaded hub: the step a start lands on for a given saved step and player
 * level, what NextState saves, logs, shows and hides, and the banner texts on the plaza and in
 * training. Saves are filled before LoadHub, because the step is chosen as the hub starts.
 * ShownHints reads activeSelf and so lists a step's plaza and training banners together, while
 * ShownText uses activeInHierarchy to find the one on screen.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class TutorialTests
{
    [Fact]
    public void A_fresh_install_applies_step_zero_on_the_first_frame()
    {
        using var game = new GameHarness().LoadHub();

        Assert.Equal(TutorialSteps.TapSpeedUp, TutorialController.currentState);
        Assert.Equal(["Hint0", "Hint0Training"], ShownHints(game));
        Assert.True(game.Named("Hand0").activeSelf);
        Assert.Equal(["Tutorial step 0"], ShellGame.LogLines("Tutorial step"));
    }

    [Fact]
    public void A_saved_step_three_at_level_two_restarts_in_step_three_pointing_at_the_auto_click()
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, TutorialSteps.FreeAutoClick), (SavedKeys.LevelPlayer, 2)).LoadHub();

        Assert.Equal(TutorialSteps.FreeAutoClick, TutorialController.currentState);
        Assert.Equal(["Hint3", "Hint3Training"], ShownHints(game));
        Assert.True(game.Named("Hand3").activeSelf);
        Assert.False(game.Named("Hand0").activeSelf);
    }

    [Fact]
    public void Level_three_lands_on_the_done_step_and_leaves_the_saved_step_alone()
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, TutorialSteps.BuyUpgrade), (SavedKeys.LevelPlayer, 3)).LoadHub();
        var tutorial = game.Find<TutorialController>();

        // The last entry of states is the done step, which has no banners.
        Assert.Equal(tutorial.states.Length - 1, TutorialController.currentState);
        Assert.Empty(ShownHints(game));
        // Only the static currentState jumps ahead; the store keeps the step it was given.
        Assert.Equal(TutorialSteps.BuyUpgrade, game.Saved.GetInt(SavedKeys.CurrentTut, -1));
    }

    [Fact]
    public void Each_advance_saves_the_step_logs_it_and_hides_what_the_last_step_showed()
    {
        using var game = new GameHarness().LoadHub();
        var tutorial = game.Find<TutorialController>();

        tutorial.NextState();
        Assert.Equal(TutorialSteps.BuyUpgrade, game.Saved.GetInt(SavedKeys.CurrentTut, -1));
        Assert.Equal(["Hint1", "Hint1Training"], ShownHints(game));
        Assert.False(game.Named("Hand0").activeSelf);

        // One advance is already done, so five more go from step 1 to step 6, the done step.
        for (var i = 0; i < 5; i++)
        {
            tutorial.NextState();
        }

        Assert.Equal(6, game.Saved.GetInt(SavedKeys.CurrentTut, -1));
        Assert.Empty(ShownHints(game));
        // Seven lines, 0 to 6: the first comes from loading the hub, the other six from the calls
        // above.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => "Tutorial step " + i), ShellGame.LogLines("Tutorial step"));
    }

    [Fact]
    public void Advancing_past_the_done_step_leaves_every_object_as_it_is()
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, 6)).LoadHub();
        // Switched on by hand as a marker: an advance that still hid or showed objects would
        // change the list checked below.
        game.Named("Hint2").SetActive(true);

        game.Find<TutorialController>().NextState();

        // The counter still moves on, to one past the last index of states.
        Assert.Equal(7, TutorialController.currentState);
        Assert.Equal(["Hint2"], ShownHints(game));
    }

    [Theory]
    [InlineData(0, "Tap to train faster!", "Walk into a training zone")]
    [InlineData(1, "Tap Back, then buy an upgrade", "Buy an upgrade")]
    [InlineData(2, "Train to fill the LEVEL UP bar", "Train to fill the LEVEL UP bar")]
    [InlineData(3, "Tap Back for a free Auto Click!", "Free Auto Click!")]
    [InlineData(4, "Fill the LEVEL UP bar again", "Fill the LEVEL UP bar again")]
    [InlineData(5, "The fight zone is open!", "The fight zone is open!")]
    public void Every_step_says_what_to_do_while_training_and_on_the_plaza(int step, string training, string plaza)
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, step), (SavedKeys.LevelPlayer, 2)).LoadHub();
        var ui = game.Find<UIManager>();

        Assert.Equal(plaza, ShownText(game));
        // Stands in for walking into a zone by swapping the two panels directly. The plaza text
        // has to be read before this, while its banner is still visible.
        ui.mainControl!.SetActive(false);
        ui.trainingPopUp!.gameObject.SetActive(true);
        Assert.Equal(training, ShownText(game));
    }

    [Theory]
    [InlineData(TutorialSteps.BuyUpgrade, "Hand1")]
    [InlineData(TutorialSteps.FreeAutoClick, "Hand3")]
    public void A_hand_on_a_main_control_shows_only_while_the_main_controls_do(int step, string hand)
    {
        using var game = ShellGame.Saved((SavedKeys.CurrentTut, step), (SavedKeys.LevelPlayer, 2)).LoadHub();
        var ui = game.Find<UIManager>();
        Assert.True(game.Named(hand).activeInHierarchy);

        // Entering a training zone hides the main controls, and with them the button the hand is on.
        ui.mainControl!.SetActive(false);
        ui.trainingPopUp!.gameObject.SetActive(true);

        Assert.False(game.Named(hand).activeInHierarchy);
    }

    /// <summary>
    /// Assert.Single fails on no match as well as on two, so reading the text also proves that
    /// exactly one banner is visible.
    /// </summary>
    private static string ShownText(GameHarness game) =>
        Assert.Single(game.Runtime.Objects.All, o => IsBanner(o) && o.activeInHierarchy).GetComponentInChildren<CloneGym.Engine.UI.Text>(true)!.text;

    /// <summary>
    /// Accepts "Hint" followed by a digit, such as Hint0 or Hint0Training, and turns down other
    /// names starting with Hint. The length test must come before the index, or the bare name
    /// "Hint" would throw.
    /// </summary>
    private static bool IsBanner(GameObject o) => !o.destroyed && o.name.StartsWith("Hint", StringComparison.Ordinal) && o.name.Length > 4 && char.IsDigit(o.name[4]);

    /// <summary>
    /// Sorted by ordinal value so the result doesn't depend on the order of objects in the scene;
    /// Hint0 comes before Hint0Training.
    /// </summary>
    private static string[] ShownHints(GameHarness game) =>
        game.Runtime.Objects.All.Where(o => IsBanner(o) && o.activeSelf).Select(o => o.name).Order(StringComparer.Ordinal).ToArray();
}
