/*
 * Checks how rectangles are packed into a 64-pixel texture, or into a strip of limited height:
 * what fits, where it goes and when a request gets null. The tests call Place until room runs out
 * and look at the returned corners; Reset makes the whole area free again.
 */
using CloneGym.Desktop.Ui;

namespace CloneGym.Desktop.Tests.Ui;

public sealed class AtlasShelvesTests
{
    /// <summary>
    /// Six squares of 30 go two to a row in two rows, using 60 of 64 pixels each way, so 4 fit. A
    /// side of 65 can never fit, but its refusal must not stop the 10 after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 30, 30, 30, 30, 30 }, 4)]
    [InlineData(new[] { 40, 20, 20, 24, 10, 64 }, 5)]
    [InlineData(new[] { 64, 64 }, 1)]
    [InlineData(new[] { 65, 10 }, 1)]
    [InlineData(new[] { 8, 40, 8, 40, 8, 40, 8 }, 5)]
    public void Rectangles_are_placed_inside_the_texture_without_overlapping_until_there_is_no_room(int[] sides, int placed)
    {
        var shelves = new AtlasShelves(64);
        var spots = new List<(int X, int Y, int Side)>();
        foreach (var side in sides)
        {
            if (shelves.Place(side, side) is { } at)
            {
                spots.Add((at.X, at.Y, side));
            }
        }

        Assert.Equal(placed, spots.Count);
        foreach (var (a, i) in spots.Select((s, i) => (s, i)))
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Side <= 64 && a.Y + a.Side <= 64, $"{a} leaves the texture");
            foreach (var b in spots.Skip(i + 1))
            {
                // The comparisons are strict, so rectangles that only share an edge do not count
                // as overlapping.
                Assert.False(a.X < b.X + b.Side && b.X < a.X + a.Side && a.Y < b.Y + b.Side && b.Y < a.Y + a.Side, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void An_emptied_texture_takes_what_it_had_no_room_for()
    {
        var shelves = new AtlasShelves(64);
        Assert.NotNull(shelves.Place(64, 64));
        Assert.Null(shelves.Place(10, 10));

        shelves.Reset();

        Assert.Equal((0, 0), shelves.Place(10, 10));
    }

    [Fact]
    public void A_strip_refuses_what_is_taller_than_it_and_fills_row_by_row()
    {
        var strip = new AtlasShelves(64, 16);
        Assert.Null(strip.Place(8, 17));
        for (var i = 0; i < 4; i++)
        {
            // Four squares of 16 fill the single row at x = 0, 16, 32 and 48, which leaves no room
            // for a fifth.
            Assert.Equal((i * 16, 0), strip.Place(16, 16));
        }

        Assert.Null(strip.Place(16, 16));
    }
}
