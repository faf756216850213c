/*
 * Checks what the chapter board shows for a saved chapter and how it behaves when reopened, during
 * the fight cooldown and on Escape. OpenBoard writes the chapter into a new save and steps the
 * player into the ring, which opens the board; the tests then read the texts, sprites and marks of
 * TournamentUI. Expected numbers come from the loaded tables and go through the same
 * CurrencyManager formatting as the board, so most cases survive a change of balance.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.Input;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Tests.Training;
using CloneGym.Game.Tests.Ui;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class ChapterBoardTests
{
    /// <summary>
    /// The values follow from five chapters to a tournament. For chapter 12, (12 - 1) % 5 = 1 mark
    /// is cleared, the bar stands at 1 / 4 = 0.25 because four steps join five marks, and 11 / 5 +
    /// 1 = 3 picks cup_3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, "cup_1")]
    [InlineData(5, 4, 1f, "cup_1")]
    [InlineData(6, 0, 0f, "cup_2")]
    [InlineData(12, 1, 0.25f, "cup_3")]
    [InlineData(25, 4, 1f, "cup_5")]
    public void The_board_shows_the_chapter_rival_its_cleared_marks_progress_and_tournament_cup(int chapter, int cleared, float fill, string cup)
    {
        using var hub = OpenBoard(chapter);
        var board = hub.Game.Find<TournamentUI>();
        var row = hub.Manager.tournamentData!.Sheet1[chapter - 1];

        Assert.Equal(chapter, board.currentChapter);
        Assert.Equal(cleared, Marks(board).Count(m => m));
        // The count alone would accept any marks; this also requires the cleared ones to be the
        // first in the row.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < cleared), Marks(board));
        Assert.Equal(fill, board.filledProgress!.fillAmount);
        Assert.Equal(cup, board.ic_tournament!.sprite!.name);
        Assert.Equal(
            (row.oppName, CurrencyManager.Convert(row.HP), CurrencyManager.Convert(row.Attack), CurrencyManager.Convert(row.Speed)),
            (board.oppName!.text, board.health!.text, board.attack!.text, board.speed!.text));
        Assert.True(board.ButtonFight!.activeSelf);
        Assert.False(board.EndText!.activeSelf);
        Assert.Equal(1, board.showFacePos!.childCount);
    }

    [Fact]
    public void Past_the_last_chapter_the_board_shows_the_end_with_a_clone_and_the_top_level_numbers()
    {
        using var hub = OpenBoard(26);
        var board = hub.Game.Find<TournamentUI>();
        // Chapter 26 has no rival row of its own, so the numbers come from the last character row,
        // index 149, which is level 150.
        var top = hub.Manager.dataChar!.Sheet1[149];

        Assert.False(board.ButtonFight!.activeSelf);
        Assert.True(board.EndText!.activeSelf);
        Assert.All(Marks(board), Assert.True);
        Assert.Equal(1f, board.filledProgress!.fillAmount);
        // The cup rule carries on past the last tournament: 25 / 5 + 1 = 6.
        Assert.Equal("cup_6", board.ic_tournament!.sprite!.name);
        Assert.Equal(CurrencyManager.Convert(top.HP), board.health!.text);
        Assert.Equal(hub.CloneTemplate.name, board.showFacePos!.GetChild(0).name);
    }

    [Fact]
    public void Showing_the_board_again_keeps_the_rival_already_standing_there()
    {
        using var hub = OpenBoard(3);
        var board = hub.Game.Find<TournamentUI>();
        var rival = board.showFacePos!.GetChild(0);

        board.gameObject.SetActive(false);
        // The tick lets the board react to being hidden. The rival stands under another object,
        // which must go dark with the board and come back with it.
        hub.Tick();
        Assert.False(board.showFacePos.parent!.gameObject.activeSelf);
        board.gameObject.SetActive(true);
        hub.Tick();

        // Compares the instance itself, so a rival destroyed and spawned again would fail even if
        // it looked the same. The child count below catches a second one placed beside it.
        Assert.Same(rival, board.showFacePos.GetChild(0));
        Assert.Equal(1, board.showFacePos.childCount);
        Assert.True(board.showFacePos.parent.gameObject.activeSelf);
    }

    /// <summary>
    /// Shown chapters run from 1 to 26, where 26 is the end state. The saved number must stay as it
    /// was, so the limit applies to the display only.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(400, 26)]
    public void A_saved_chapter_out_of_range_is_shown_as_the_nearest_with_one_log_line_and_never_written(int saved, int shown)
    {
        using var hub = OpenBoard(saved);
        var board = hub.Game.Find<TournamentUI>();

        Assert.Equal(shown, board.currentChapter);
        // Opening the board takes many frames, so a single line also shows that the message is not
        // repeated on each of them.
        Assert.Single(hub.Game.Runtime.Log.Lines, l => l.Contains("the board shows chapter", StringComparison.Ordinal));
        Assert.Equal(saved, hub.Saved.GetInt("levelEnemy", 1));
    }

    [Fact]
    public void The_fight_button_reads_fight_when_free_and_counts_the_cooldown_down_in_whole_seconds()
    {
        using var hub = OpenBoard(1);
        var board = hub.Game.Find<TournamentUI>();
        var button = board.ButtonFight!;
        // The children are found by position: the label must stay first and the badge second under
        // the button.
        var label = button.transform.GetChild(0).GetComponent<Text>()!;
        var badge = button.transform.GetChild(1).gameObject;

        Assert.True(UIManager.availableFight);
        Assert.Equal((TournamentUI.FightText, false, "btn_available"), (label.text, badge.activeSelf, button.GetComponent<Image>()!.sprite!.name));
        Assert.Equal(UIManager.FightCooldown, hub.Ui.delayFight);

        // The flag is static, so it is set on the class while the remaining time sits on the hub's
        // own UIManager.
        UIManager.availableFight = false;
        // The fraction is well above one half, so the expected 89 shows that seconds are cut to
        // whole numbers and not rounded up to 90.
        hub.Ui.delayFight = 89.7f + 1f / 45f;
        hub.Tick();

        Assert.Equal((CurrencyManager.ConvertTime2(89), true, "btn_lock"), (label.text, badge.activeSelf, button.GetComponent<Image>()!.sprite!.name));
    }

    [Fact]
    public void Escape_shuts_the_board_and_gives_the_controls_back_without_opening_the_pause_menu()
    {
        using var hub = OpenBoard(1);

        HudKeysTests.Press(hub.Game, KeyCode.Escape);

        // One key press must reach the board alone: it closes, the pause menu stays shut, and the
        // movement controls return.
        Assert.False(hub.FightReveal.popUp!.activeSelf);
        Assert.False(hub.Game.Find<PauseMenu>().isOpen);
        Assert.True(hub.Ui.mainControl!.activeSelf);
    }

    private static TrainingHub OpenBoard(int chapter)
    {
        var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 3);
            s.SetInt("levelEnemy", chapter);
        });
        FightZoneTests.StepIntoRing(hub);
        // Fails here, with a clear cause, if stepping into the ring did not open the board. The
        // caller disposes the hub.
        Assert.True(hub.FightReveal.popUp!.activeSelf);
        return hub;
    }

    /// <summary>
    /// Child 0 of each mark is its cleared sign. ToList reads the states at once, so a later tick
    /// cannot change the result.
    /// </summary>
    private static IEnumerable<bool> Marks(TournamentUI board) =>
        Enumerable.Range(0, board.chapter!.childCount).Select(i => board.chapter.GetChild(i).GetChild(0).gameObject.activeSelf).ToList();
}
