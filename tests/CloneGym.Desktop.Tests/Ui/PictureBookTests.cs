/*
 * Tests the bookkeeping that decides which UI pictures are kept in a shared texture, without
 * painting anything. A picture is looked up with TryGet and, if it is not there, reported with
 * Missed; Place, called once per frame, turns those reports into a list of pictures to paint and
 * the slots they get. A picture must be missed in two successive frames before it is given a slot.
 * The tests drive this cycle frame by frame through the Frame and Keep helpers, or by hand where
 * the order matters, and read the shared _paint list after each Place.
 */
using CloneGym.Desktop.Ui;
using Raylib_cs;

namespace CloneGym.Desktop.Tests.Ui;

public sealed class PictureBookTests
{
    /// <summary>
    /// The base for the Changes rows, each of which alters one aspect of it.
    /// </summary>
    private static readonly PictureKey Label = PicturePainter.Key(
        PictureKind.Text, new Rectangle(10f, 20f, 60f, 24f), "Bicep Curl", 24f, new Color(255, 255, 255, 255), new Color(40, 34, 70, 255), 1.7f, 1.7f);

    /// <summary>
    /// Place replaces the contents on each call, so after a call the list holds only what that
    /// frame has to paint.
    /// </summary>
    private readonly List<(PictureKey Key, PictureSlot Slot)> _paint = [];

    public static TheoryData<string, PictureKey> Changes => new()
    {
        { "other text", Label with { Name = "Bicep Curk" } },
        { "other size (a new UI scale)", Label with { Size = 25f, Width = 62.5f, Height = 25f } },
        { "other fill", Label with { Color = PicturePainter.Pack(new Color(255, 255, 254, 255)) } },
        { "fading", Label with { Color = PicturePainter.Pack(new Color(255, 255, 255, 254)) } },
        { "other outline colour", Label with { Second = PicturePainter.Pack(new Color(40, 34, 71, 255)) } },
        { "thicker outline", Label with { Line = 1.8f } },
        { "longer shadow", Label with { Offset = 2f } },
        { "moved by part of a pixel", Label with { FracX = 0.5f } },
        { "another kind", Label with { Kind = PictureKind.Sprite } },
        { "pressed", Label with { Extra = 1 } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_picture_changed_in_any_way_is_never_served_the_copy_kept_for_the_old_one(string change, PictureKey changed)
    {
        var book = new PictureBook(1024);
        Keep(book, Label);

        // The unchanged key must be found first; otherwise an empty book would pass the check
        // below for any change.
        Assert.True(book.TryGet(Label, out _));
        Assert.False(book.TryGet(changed, out _), change);
    }

    [Fact]
    public void Moving_by_whole_pixels_keeps_the_same_picture()
    {
        // The box moves by 200 and 55 pixels. The key holds only the part of the position below a
        // whole pixel, which stays the same, so the two keys are equal.
        var moved = PicturePainter.Key(
            PictureKind.Text, new Rectangle(210f, 75f, 60f, 24f), "Bicep Curl", 24f, new Color(255, 255, 255, 255), new Color(40, 34, 70, 255), 1.7f, 1.7f);

        Assert.Equal(Label, moved);
    }

    [Fact]
    public void A_picture_is_painted_once_it_is_asked_for_two_frames_running_and_then_served()
    {
        var book = new PictureBook(1024);
        Frame(book, Label);
        Frame(book, Label);
        // Frame calls Place before it reports the miss, so the second Place has seen only one
        // request. The next one sees two and paints.
        Assert.Empty(_paint);

        book.Place(_paint);
        var painted = Assert.Single(_paint);
        Assert.Equal(Label, painted.Key);
        Assert.True(book.TryGet(Label, out var slot));
        Assert.Equal(painted.Slot, slot);

        // The picture is now served from its slot and has no new miss, so there is nothing left to
        // paint.
        book.Place(_paint);
        Assert.Empty(_paint);
    }

    [Fact]
    public void A_label_that_changes_every_frame_is_never_painted()
    {
        var book = new PictureBook(1024);
        for (var frame = 0; frame < 20; frame++)
        {
            // The alpha drops by 10 each frame, from 255 to 65, so each frame asks for a key not
            // seen before and none is missed twice.
            Frame(book, Label with { Color = PicturePainter.Pack(new Color((byte)255, (byte)255, (byte)255, (byte)(255 - frame * 10))) });
            Assert.Empty(_paint);
        }

        Assert.Equal(0, book.Count);
    }

    [Fact]
    public void A_picture_too_big_to_be_worth_keeping_is_drawn_as_before()
    {
        var book = new PictureBook(1024);
        // At 540 by 960 the backdrop would take about half of the 1024-pixel texture.
        var backdrop = PicturePainter.Key(PictureKind.Slab, new Rectangle(0f, 0f, 540f, 960f), color: new Color(255, 255, 255, 255));
        Frame(book, backdrop);
        Frame(book, backdrop);

        Assert.Empty(_paint);
        Assert.False(book.TryGet(backdrop, out _));
    }

    [Fact]
    public void A_full_texture_is_emptied_and_what_was_drawn_lately_painted_again_without_overlaps()
    {
        var book = new PictureBook(256);
        var tiles = Enumerable.Range(0, 64).Select(Tile).ToList();
        foreach (var tile in tiles)
        {
            Keep(book, tile);
        }

        // Only the first two stay on screen for longer than a picture is remembered.
        for (var frame = 0; frame <= PictureBook.KeepFrames + PictureBook.WipeCooldown; frame++)
        {
            // Looking a picture up counts as drawing it. The other 62 tiles are not looked up, so
            // they grow too old to be painted back, while the loop also runs past the time in
            // which the texture may not be emptied again.
            book.TryGet(tiles[0], out _);
            book.TryGet(tiles[1], out _);
            book.Place(_paint);
        }

        // No slot is free for it, so its second miss in a row makes Place empty the texture.
        var newcomer = Tile(100);
        var wiped = false;
        for (var frame = 0; frame < 2; frame++)
        {
            book.TryGet(tiles[0], out _);
            book.TryGet(tiles[1], out _);
            book.Missed(newcomer);
            wiped = book.Place(_paint);
        }


        Assert.True(wiped);
        Assert.Equal(1, book.Wipes);
        // One Place both empties the texture and hands out new slots, so the two tiles still on
        // screen come back in the same frame as the newcomer.
        Assert.True(_paint.Select(p => p.Key).ToHashSet().SetEquals([tiles[0], tiles[1], newcomer]));
        // The old tiles must no longer be found, because their places may now hold other pictures.
        Assert.All(tiles.Skip(2), tile => Assert.False(book.TryGet(tile, out _)));
        foreach (var (a, i) in _paint.Select((p, i) => (p.Slot, i)))
        {
            Assert.InRange(a.X + a.Width, 0, 256);
            Assert.InRange(a.Y + a.Height, 0, 256);
            foreach (var b in _paint.Skip(i + 1).Select(p => p.Slot))
            {
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void A_screen_of_new_pictures_is_painted_over_several_frames_within_each_frames_share()
    {
        var book = new PictureBook(256);
        var tiles = Enumerable.Range(0, 20).Select(Tile).ToList();
        var painted = new HashSet<PictureKey>();
        var frames = 0;
        while (painted.Count < tiles.Count && frames++ < 50)
        {
            book.Place(_paint);
            // Bounds the area painted in one frame to a fixed share of the texture, counted in
            // pixels of the slots.
            Assert.InRange(_paint.Sum(p => p.Slot.Width * p.Slot.Height), 0, 256 * 256 / PictureBook.BudgetShare);
            painted.UnionWith(_paint.Select(p => p.Key));
            foreach (var tile in tiles.Where(t => !book.TryGet(t, out _)))
            {
                book.Missed(tile);
            }
        }

        Assert.Equal(tiles.Count, painted.Count);
        // The first two frames can paint nothing, as no tile has been missed twice yet. At least 5
        // frames therefore means the 20 tiles were spread over three or more.
        Assert.InRange(frames, 5, 10);
    }

    [Fact]
    public void Pictures_no_longer_drawn_are_not_painted_later_for_want_of_room_in_a_frame()
    {
        var book = new PictureBook(256);
        var tiles = Enumerable.Range(0, 20).Select(Tile).ToList();
        foreach (var tile in tiles)
        {
            book.Missed(tile);
        }

        // After one miss each, nothing is painted yet; the second round of misses makes all 20 due
        // at once, which is more than one frame may paint.
        book.Place(_paint);
        foreach (var tile in tiles)
        {
            book.Missed(tile);
        }

        book.Place(_paint);
        var first = _paint.Select(p => p.Key).ToList();
        Assert.NotEmpty(first);

        // The screen changed: none of them is drawn any more.
        book.Place(_paint);
        // The tiles left over from the last frame were not missed again, so they must be dropped
        // instead of painted late.
        Assert.Empty(_paint);
    }

    [Fact]
    public void A_texture_emptied_lately_is_not_emptied_again_and_what_does_not_fit_is_drawn_as_before()
    {
        var book = new PictureBook(256);
        var tiles = Enumerable.Range(0, 64).Select(Tile).ToList();
        foreach (var tile in tiles)
        {
            Keep(book, tile);
        }

        // Every tile stays on screen; one newcomer comes, which the full texture is emptied for,
        // and later another, for which there is no room once the tiles are painted back.
        var wipes = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            // For 30 frames 65 pictures are wanted, then 66, while the texture holds 64. Some
            // picture is therefore missed in every frame, which would empty the texture again and
            // again if nothing held that back.
            var onScreen = frame < 30 ? tiles.Append(Tile(100)) : tiles.Append(Tile(100)).Append(Tile(101));
            foreach (var picture in onScreen.Where(p => !book.TryGet(p, out _)))
            {
                book.Missed(picture);
            }

            // Place returns true in a frame in which it emptied the texture.
            wipes += book.Place(_paint) ? 1 : 0;
        }

        Assert.Equal(1, wipes);
        Assert.Equal(64, book.Count);
        Assert.False(book.TryGet(Tile(101), out _));
    }

    // The bottom rows hold the white the UI's shapes are drawn from: eight shelves of 32-pixel
    // slabs would reach the texture's edge, so the eighth must never be handed out.
    [Fact]
    public void No_picture_is_ever_put_in_the_rows_kept_white()
    {
        var book = new PictureBook(256);
        var slabs = Enumerable.Range(0, 64)
            .Select(n => PicturePainter.Key(PictureKind.Slab, new Rectangle(0f, 0f, 28f, 28f), color: new Color((byte)n, (byte)0, (byte)0, (byte)255)))
            .ToList();
        // The 28-pixel slab takes 32 pixels with its margin, so eight would fit across 256 and
        // eight shelves would end exactly at its lower edge.
        Assert.Equal((32, 32), slabs[0].Extent);

        var lowest = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            foreach (var slab in slabs.Where(s => !book.TryGet(s, out _)))
            {
                book.Missed(slab);
            }

            book.Place(_paint);
            // Adding the earlier maximum keeps it across frames and gives Max a value when nothing
            // was painted.
            lowest = _paint.Select(p => p.Slot.Y + p.Slot.Height).Append(lowest).Max();
        }

        // Seven shelves of 32 end at 224, and seven times eight slabs makes the 56 kept below.
        Assert.Equal(224, lowest);
        Assert.Equal(56, book.Count);
    }

    // An 18x18 icon (30x30 with its pad) whose alpha tells it apart: 64 fill a 256-pixel texture.
    private static PictureKey Tile(int n) => PicturePainter.Key(PictureKind.Sprite, new Rectangle(0f, 0f, 18f, 18f), "star", extra: 200 + n);

    /// <summary>
    /// One frame as the painter would run it: slots are handed out first, then the picture is
    /// looked up and reported only if it is absent.
    /// </summary>
    private void Frame(PictureBook book, PictureKey key)
    {
        book.Place(_paint);
        if (!book.TryGet(key, out _))
        {
            book.Missed(key);
        }
    }

    /// <summary>
    /// Takes a picture through two missed frames so that it is in the texture afterwards. Each call
    /// moves the book on by two frames, so keeping 64 tiles takes 128.
    /// </summary>
    private void Keep(PictureBook book, PictureKey key)
    {
        book.Missed(key);
        book.Place(_paint);
        book.Missed(key);
        book.Place(_paint);
        // Fails at once if the picture got no slot, so a test does not go on with a book that is
        // not filled as it assumes.
        Assert.Contains(_paint, p => p.Key == key);
    }
}
