/*
 * Measures the chapter board as laid out on screen and checks which chapter mark is flagged as
 * current. OpenBoard saves a chapter, sets the window size, steps the player into the ring and
 * waits for the board to settle; the tests then compare screen rectangles from Box or read the
 * marks through Current. Each test owns the hub it gets and disposes it.
 */
using CloneGym.Engine.Core;
using CloneGym.Engine.UI;
using CloneGym.Game.Core;
using CloneGym.Game.Fight;
using CloneGym.Game.Tests.Training;

namespace CloneGym.Game.Tests.Fight;

public sealed class ChapterBoardLayoutTests
{
    private static readonly string[] _parts = ["Header", "Preview", "Stats", "ChapterCard"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void The_board_fits_the_window_and_its_close_button_sits_inside_the_header_clear_of_the_title(int width, int height)
    {
        using var hub = OpenBoard(1, width, height);
        var root = hub.FightReveal.popUp!.transform;

        foreach (var name in _parts)
        {
            var box = Box(root.Find(name)!);
            // Half a pixel of slack on each side keeps rounding in the layout from failing the
            // test.
            Assert.True(box.xMin >= -0.5f && box.yMin >= -0.5f && box.xMax <= width + 0.5f && box.yMax <= height + 0.5f, $"{name} at {box} leaves the {width}x{height} window");
        }

        // These two bars are looked up in the whole game, not under the board, because they belong
        // to the screen the board opens over.
        foreach (var bar in new[] { "Status", "MoneyBar" })
        {
            var top = Box(hub.Game.Named(bar).transform);
            Assert.False(Overlap(Box(root.Find("Header")!), top), $"the board's header overlaps {bar} at {width}x{height}: {Box(root.Find("Header")!)} and {top}");
        }

        var header = root.Find("Header")!;
        var close = Box(header.Find("Close")!);
        var frame = Box(header);
        Assert.True(close.xMin >= frame.xMin && close.yMin >= frame.yMin && close.xMax <= frame.xMax && close.yMax <= frame.yMax, $"the close button at {close} leaves the header at {frame}");
        foreach (var text in new[] { "Title", "Subtitle" })
        {
            Assert.False(Overlap(close, Box(header.Find(text)!)), $"the close button overlaps the {text} at {width}x{height}");
        }
    }

    /// <summary>
    /// The five marks are reused for each run of five chapters, so the index is (chapter - 1) % 5:
    /// chapter 7 gives 6 % 5 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(7, 1)]
    public void Only_the_mark_of_the_chapter_to_fight_next_is_marked_current(int chapter, int current)
    {
        using var hub = OpenBoard(chapter, 540, 960);
        var marks = hub.Game.Find<TournamentUI>().chapter!;

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == current), Current(marks));
    }

    [Fact]
    public void Past_the_last_chapter_no_mark_is_current()
    {
        // There are 25 chapters, so 26 is the saved value once the last has been won.
        using var hub = OpenBoard(26, 540, 960);

        Assert.All(Current(hub.Game.Find<TournamentUI>().chapter!), Assert.False);
    }

    private static TrainingHub OpenBoard(int chapter, int width, int height)
    {
        var hub = new TrainingHub(save: s =>
        {
            s.SetInt(SavedKeys.LevelPlayer, 3);
            s.SetInt("levelEnemy", chapter);
        });
        // The size is set before the ticks and before the board opens, so the layout measured is
        // the one for this window.
        hub.Game.Runtime.Screen.width = width;
        hub.Game.Runtime.Screen.height = height;
        hub.Tick(2);
        FightZoneTests.StepIntoRing(hub);
        // The board pops in with an overshoot: measure it at rest.
        hub.Wait(0.6f);
        Assert.True(hub.FightReveal.popUp!.activeSelf);
        return hub;
    }

    /// <summary>
    /// A mark without a "Current" child counts as not current.
    /// </summary>
    private static List<bool> Current(Transform marks) =>
        Enumerable.Range(0, marks.childCount).Select(i => marks.GetChild(i).Find("Current")?.gameObject.activeSelf ?? false).ToList();

    private static Rect Box(Transform t) => t.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending at x
    /// = 100 is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
