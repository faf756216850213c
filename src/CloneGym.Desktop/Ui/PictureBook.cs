namespace CloneGym.Desktop.Ui;

/// <summary>
/// The bookkeeping of the UI picture cache, apart from the texture it keeps them in: which keys
/// have a painted copy and where, which to paint next, and what to let go. A key is painted only
/// once it has been asked for on two frames running, so a label that fades or grows every frame
/// (a new key each time) is simply drawn as before and never fills the texture. When the texture
/// is full it is emptied and what was drawn lately is painted again, the most recent first.
/// </summary>
public sealed class PictureBook(int side)
{
    /// <summary>A picture not drawn for this many frames is not painted again when the texture is emptied.</summary>
    public const int KeepFrames = 30;

    private readonly AtlasShelves _shelves = new(side);
    private readonly Dictionary<PictureKey, (PictureSlot Slot, int LastUsed)> _placed = [];
    private readonly List<PictureKey> _wanted = [];
    private readonly HashSet<PictureKey> _wantedSet = [];
    private HashSet<PictureKey> _missedBefore = [];
    private HashSet<PictureKey> _missedNow = [];
    private int _frame;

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
        if ((long)width * height * 6 > (long)Side * Side)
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
        if (_wanted.Count == 0)
        {
            return false;
        }

        var wiped = false;
        foreach (var key in _wanted)
        {
            if (TryPlace(key, paint))
            {
                continue;
            }

            if (!wiped && Fits(key))
            {
                wiped = true;
                Wipe(paint);
                TryPlace(key, paint);
            }
        }

        _wanted.Clear();
        _wantedSet.Clear();
        return wiped;
    }

    private bool Fits(in PictureKey key)
    {
        var (width, height) = key.Extent;
        return width <= Side && height <= Side;
    }

    private bool TryPlace(in PictureKey key, List<(PictureKey Key, PictureSlot Slot)> paint)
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
        return true;
    }

    // Empties the texture and paints back what was drawn lately, the most recent first, as far as it fits.
    private void Wipe(List<(PictureKey Key, PictureSlot Slot)> paint)
    {
        Wipes++;
        var recent = _placed.Where(p => _frame - p.Value.LastUsed <= KeepFrames).OrderByDescending(p => p.Value.LastUsed).Select(p => p.Key).ToList();
        _placed.Clear();
        _shelves.Reset();
        paint.Clear();
        foreach (var key in recent)
        {
            TryPlace(key, paint);
        }
    }
}
