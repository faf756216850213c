namespace CloneGym.Desktop.Ui;

/// <summary>
/// The bookkeeping of the UI picture cache, apart from the texture it keeps them in: which keys
/// have a painted copy and where, which to paint next, and what to let go. A key is painted only
/// once it has been asked for on two frames running, so a label that fades or grows every frame
/// (a new key each time) is simply drawn as before and never fills the texture. A frame paints at
/// most <see cref="BudgetShare"/> of the texture, so a screen full of new pictures is taken in
/// over a few frames instead of in one slow one. When the texture is full it is emptied and what
/// was drawn in the last frames is painted again, the most recent first.
/// </summary>
public sealed class PictureBook
{
    /// <summary>A picture not drawn for this many frames is not painted again when the texture is emptied.</summary>
    public const int KeepFrames = 2;

    /// <summary>The part of the texture one frame may paint: a sixteenth.</summary>
    public const int BudgetShare = 16;

    /// <summary>Frames after emptying the texture before it may be emptied again: a screen whose pictures do not all fit draws the rest as before rather than repainting every frame.</summary>
    public const int WipeCooldown = 120;

    /// <summary>The largest picture kept is this part of the texture; bigger ones are few triangles for their size.</summary>
    public const int LargestShare = 24;

    private readonly AtlasShelves _shelves;
    private readonly Dictionary<PictureKey, (PictureSlot Slot, int LastUsed)> _placed = [];
    private readonly List<PictureKey> _wanted = [];
    private readonly HashSet<PictureKey> _wantedSet = [];
    private readonly List<PictureKey> _later = [];
    private readonly Predicate<PictureKey> _offScreen;
    private HashSet<PictureKey> _missedBefore = [];
    private HashSet<PictureKey> _missedNow = [];
    private int _frame;
    private int _lastWipe = -WipeCooldown;

    /// <summary>Rows along the texture's bottom edge that no picture is put in: they hold the
    /// white block the UI's shapes are drawn from (see <see cref="ShapesSource"/>).</summary>
    public const int WhiteRows = 8;

    public PictureBook(int side)
    {
        _shelves = new AtlasShelves(side, side - WhiteRows);
        // Made once: a lambda over the sets would be a new delegate every frame.
        _offScreen = key => !_missedBefore.Contains(key);
    }

    public int Side => _shelves.Side;

    /// <summary>Pictures with a painted copy.</summary>
    public int Count => _placed.Count;

    /// <summary>Times the texture was emptied for room.</summary>
    public int Wipes { get; private set; }

    /// <summary>The painted copy of <paramref name="key"/>, if there is one; it counts as drawn this frame.</summary>
    public bool TryGet(in PictureKey key, out PictureSlot slot)
    {
        if (_placed.TryGetValue(key, out var entry))
        {
            _placed[key] = (entry.Slot, _frame);
            slot = entry.Slot;
            return true;
        }

        slot = default;
        return false;
    }

    /// <summary><paramref name="key"/> was drawn without a copy this frame; asked for on the frame before too, it is painted at the next <see cref="Place"/> (unless it is too big to be worth keeping).</summary>
    public void Missed(in PictureKey key)
    {
        // A window-sized backdrop would crowd out everything else, and it is few triangles anyway.
        var (width, height) = key.Extent;
        if ((long)width * height * LargestShare > (long)Side * Side)
        {
            return;
        }

        if (_missedBefore.Contains(key) && _wantedSet.Add(key))
        {
            _wanted.Add(key);
        }

        _missedNow.Add(key);
    }

    /// <summary>
    /// Ends a frame: finds room for the wanted pictures and fills <paramref name="paint"/> with
    /// what to paint where. True when the texture was emptied first (every old copy is gone, and
    /// the recent ones are among <paramref name="paint"/> again).
    /// </summary>
    public bool Place(List<(PictureKey Key, PictureSlot Slot)> paint)
    {
        paint.Clear();
        _frame++;
        (_missedBefore, _missedNow) = (_missedNow, _missedBefore);
        _missedNow.Clear();

        // Wanted and still drawn without a copy in the frame that just ended; the rest went off screen.
        _wanted.RemoveAll(_offScreen);
        if (_wanted.Count == 0)
        {
            _wantedSet.Clear();
            return false;
        }

        var wiped = false;
        var budget = (long)Side * Side / BudgetShare;
        var spent = 0L;
        var later = _later;
        later.Clear();
        foreach (var key in _wanted)
        {
            var (width, height) = key.Extent;
            if (spent > 0 && spent + (long)width * height > budget)
            {
                later.Add(key);
                continue;
            }

            if (TryPlace(key, paint, ref spent))
            {
                continue;
            }

            if (!wiped && _frame - _lastWipe > WipeCooldown)
            {
                wiped = true;
                _lastWipe = _frame;
                spent = 0L;
                Wipe(paint, budget, ref spent);
                TryPlace(key, paint, ref spent);
            }
        }

        _wanted.Clear();
        _wantedSet.Clear();
        foreach (var key in later)
        {
            _wanted.Add(key);
            _wantedSet.Add(key);
        }

        return wiped;
    }

    private bool TryPlace(in PictureKey key, List<(PictureKey Key, PictureSlot Slot)> paint, ref long spent)
    {
        if (_placed.ContainsKey(key))
        {
            return true;
        }

        var (width, height) = key.Extent;
        if (_shelves.Place(width, height) is not { } at)
        {
            return false;
        }

        var slot = new PictureSlot(at.X, at.Y, width, height);
        _placed[key] = (slot, _frame);
        paint.Add((key, slot));
        spent += (long)width * height;
        return true;
    }

    // Empties the texture and paints back what was drawn in the last frames, the most recent
    // first, as far as this frame's budget goes; the rest comes back the usual way when drawn again.
    private void Wipe(List<(PictureKey Key, PictureSlot Slot)> paint, long budget, ref long spent)
    {
        Wipes++;
        var recent = _placed.Where(p => _frame - p.Value.LastUsed <= KeepFrames).OrderByDescending(p => p.Value.LastUsed).Select(p => p.Key).ToList();
        _placed.Clear();
        _shelves.Reset();
        paint.Clear();
        foreach (var key in recent)
        {
            var (width, height) = key.Extent;
            if (spent + (long)width * height > budget)
            {
                break;
            }

            TryPlace(key, paint, ref spent);
        }
    }
}
