using CloneGym.Engine.Core;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Ui;

public sealed class TutorialTests
{
    private static readonly string[] _hints = ["Hint0", "Hint1", "Hint2", "Hint3", "Hint4", "Hint5"];

    [Fact]
    public void A_fresh_install_applies_step_zero_on_the_first_frame()
    {
        using var game = new GameHarness().LoadHub();

        Assert.Equal(0, TutorialController.currentState);
        Assert.Equal(["Hint0"], ShownHints(game));
        Assert.True(game.Named("Hand0").activeSelf);
        Assert.Equal(["Tutorial step 0"], ShellGame.LogLines("Tutorial step"));
    }

    [Fact]
    public void A_saved_step_three_at_level_two_restarts_in_step_three_pointing_at_the_auto_click()
    {
        using var game = ShellGame.Saved(("CurrentTut", 3), ("levelPlayer", 2)).LoadHub();

        Assert.Equal(3, TutorialController.currentState);
        Assert.Equal(["Hint3"], ShownHints(game));
        Assert.True(game.Named("Hand3").activeSelf);
        Assert.False(game.Named("Hand0").activeSelf);
    }

    [Fact]
    public void Level_three_lands_on_the_done_step_and_leaves_the_saved_step_alone()
    {
        using var game = ShellGame.Saved(("CurrentTut", 1), ("levelPlayer", 3)).LoadHub();
        var tutorial = game.Find<TutorialController>();

        Assert.Equal(tutorial.states.Length - 1, TutorialController.currentState);
        Assert.Empty(ShownHints(game));
        Assert.Equal(1, game.Saved.GetInt("CurrentTut", -1));
    }

    [Fact]
    public void Each_advance_saves_the_step_logs_it_and_hides_what_the_last_step_showed()
    {
        using var game = new GameHarness().LoadHub();
        var tutorial = game.Find<TutorialController>();

        tutorial.NextState();
        Assert.Equal(1, game.Saved.GetInt("CurrentTut", -1));
        Assert.Equal(["Hint1"], ShownHints(game));
        Assert.False(game.Named("Hand0").activeSelf);

        for (var i = 0; i < 5; i++)
        {
            tutorial.NextState();
        }

        Assert.Equal(6, game.Saved.GetInt("CurrentTut", -1));
        Assert.Empty(ShownHints(game));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => "Tutorial step " + i), ShellGame.LogLines("Tutorial step"));
    }

    [Fact]
    public void Advancing_past_the_done_step_leaves_every_object_as_it_is()
    {
        using var game = ShellGame.Saved(("CurrentTut", 6)).LoadHub();
        game.Named("Hint2").SetActive(true);

        game.Find<TutorialController>().NextState();

        Assert.Equal(7, TutorialController.currentState);
        Assert.Equal(["Hint2"], ShownHints(game));
    }

    [Theory]
    [InlineData(0, "Tap to train faster!")]
    [InlineData(1, "Buy an upgrade")]
    [InlineData(2, "Train to reach level 2")]
    [InlineData(3, "Free Auto Click!")]
    [InlineData(4, "Keep training to level 3")]
    [InlineData(5, "The fight zone is open!")]
    public void Every_step_shows_its_hint(int step, string hint)
    {
        using var game = ShellGame.Saved(("CurrentTut", step)).LoadHub();

        var banner = game.Named("Hint" + step);
        Assert.True(banner.activeSelf);
        Assert.Equal(hint, banner.GetComponentInChildren<CloneGym.Engine.UI.Text>(true)!.text);
    }

    private static string[] ShownHints(GameHarness game) =>
        _hints.Where(name => game.Named(name).activeSelf).ToArray();
}
