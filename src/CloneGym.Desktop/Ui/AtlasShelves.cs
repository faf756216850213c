namespace CloneGym.Desktop.Ui;

/// <summary>
/// Places rectangles in a texture (square unless a height is given) row by row: each row (shelf) as tall as the first
/// rectangle put on it, a rectangle going on the first shelf with room and height enough, else on
/// a new shelf while there is room for one. Nothing is freed singly; <see cref="Reset"/> empties the whole texture.
/// </summary>
public sealed class AtlasShelves(int side, int textureHeight)
{
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private int _top;

    public AtlasShelves(int side)
        : this(side, side)
    {
    }

    /// <summary>The texture's width.</summary>
    public int Side { get; } = side;

    public int Height { get; } = textureHeight;

    /// <summary>The top-left corner for a <paramref name="width"/> by <paramref name="height"/> rectangle, or null when it no longer fits.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Side || height > Height)
        {
            return null;
        }

        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // A much shorter picture on a tall shelf wastes the room below it; it starts a shelf of its own.
            if (height <= shelf.Height && height * 2 > shelf.Height && shelf.Used + width <= Side)
            {
                _shelves[i] = shelf with { Used = shelf.Used + width };
                return (shelf.Used, shelf.Y);
            }
        }

        if (_top + height <= Height)
        {
            _shelves.Add((_top, height, width));
            _top += height;
            return (0, _top - height);
        }

        // No room for a new shelf: any shelf tall enough will do.
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (height <= shelf.Height && shelf.Used + width <= Side)
            {
                _shelves[i] = shelf with { Used = shelf.Used + width };
                return (shelf.Used, shelf.Y);
            }
        }

        return null;
    }

    public void Reset()
    {
        _shelves.Clear();
        _top = 0;
    }
}
