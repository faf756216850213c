using System.Numerics;
using CloneGym.Desktop.Rendering;
using Raylib_cs;

namespace CloneGym.Desktop.Ui;

/// <summary>
/// Keeps the UI pictures that stay the same from frame to frame (outlined labels, rounded panels,
/// buttons, icons) painted once in a texture, and draws each as one textured quad instead of the
/// hundreds of glyphs and triangles it is made of. Pictures are painted at the start of a frame,
/// before anything else is drawn, with exactly the draw calls the direct path makes and at the
/// same place inside a pixel, so the copy is the same picture. They are painted over transparency
/// into a scratch texture (which leaves colours multiplied by coverage) and copied into the cache
/// with the colours divided back, so a copy blends onto the screen with the ordinary alpha
/// blending and batches with everything else.
/// </summary>
public sealed class PictureCache : IDisposable
{
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private const string Unmultiply = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = c.a > 0.0 ? vec4(c.rgb / c.a, c.a) : vec4(0.0);
        }
        """;

    // The scratch is a strip this part of the cache's height: a frame paints a sixteenth of the
    // cache at most, so one pass nearly always takes it all, for a quarter of the memory. An
    // eighth made a second pass (which waits for the first copy) several times a minute.
    private const int StripShare = 4;

    private readonly List<(PictureKey Key, PictureSlot Slot)> _paint = [];
    private readonly List<(int X, int Y)> _stripAt = [];
    private AtlasShelves _strip = new(1, 1);
    private PictureBook? _book;
    private RenderTexture2D _atlas;
    private RenderTexture2D _scratch;
    private Shader _unmultiply;
    private bool _loaded;

    /// <summary>Paints a picture from its key with its box's top-left corner at the given point (plus the key's fraction).</summary>
    public Action<PictureKey, Vector2>? Painter { get; set; }

    /// <summary>Pictures with a painted copy now.</summary>
    public int Count => _book?.Count ?? 0;

    /// <summary>Pictures drawn from their copy so far.</summary>
    public long Hits { get; private set; }

    /// <summary>Pictures drawn afresh so far, for want of a copy.</summary>
    public long Misses { get; private set; }

    /// <summary>Pictures painted into the cache so far.</summary>
    public long Painted { get; private set; }

    /// <summary>
    /// Picks the texture size for the window and paints what the last frames asked for often
    /// enough; call once a frame, after the frame before was shown and before anything is drawn.
    /// Painted at the end of a frame instead, while the software rasteriser was still filling the
    /// screen, a picture cost that frame a millisecond and made the next frame's first draw wait
    /// about as long as filling the whole screen takes; painted here it costs only the painting,
    /// and the copies are done by the time this frame's UI reads them.
    /// </summary>
    public void BeginFrame(int screenWidth, int screenHeight)
    {
        var side = Math.Max(screenWidth, screenHeight) > 1024 ? 2048 : 1024;
        if (_book is null || _book.Side != side)
        {
            Unload();
            _book = new PictureBook(side);
            _atlas = OffscreenTarget.Load(side, side, depth: false);
            PaintWhite(_atlas.Texture);
            _scratch = OffscreenTarget.Load(side, side / StripShare, depth: false);
            _strip = new AtlasShelves(side, side / StripShare);
            _unmultiply = ShaderCompiler.Load(null, Unmultiply);
            _loaded = true;
        }

        _book.Place(_paint);
        if (_paint.Count == 0 || Painter is null)
        {
            return;
        }

        Painted += _paint.Count;
        for (var start = 0; start < _paint.Count;)
        {
            var end = LayOutStrip(start, side);
            PaintPass(start, end);
            start = end;
        }
    }

    /// <summary>Places pictures from <paramref name="start"/> on in the scratch strip until it is
    /// full, and gives the end of the run; a picture taller than the strip makes it taller.</summary>
    private int LayOutStrip(int start, int side)
    {
        _strip.Reset();
        _stripAt.Clear();
        for (var i = start; i < _paint.Count; i++)
        {
            var slot = _paint[i].Slot;
            if (slot.Height > _strip.Height)
            {
                if (i > start)
                {
                    break;
                }

                var height = Math.Min(side, (int)BitOperations.RoundUpToPowerOf2((uint)slot.Height));
                Raylib.UnloadRenderTexture(_scratch);
                _scratch = OffscreenTarget.Load(side, height, depth: false);
                _strip = new AtlasShelves(side, height);
            }

            if (_strip.Place(slot.Width, slot.Height) is not { } at)
            {
                break;
            }

            _stripAt.Add(at);
        }

        return start + _stripAt.Count;
    }

    // Pictures are painted over transparency in the scratch strip, where colour blends as on the
    // screen and coverage adds up as alpha, then copied into their slots without blending, the
    // colours divided by coverage on the way. No texture here is ever cleared whole: after a clear
    // the software rasteriser makes every later frame that reads the texture wait for the whole
    // frame before it. Each place is blanked, and later overwritten, by a quad drawn without
    // blending instead.
    private void PaintPass(int start, int end)
    {
        Raylib.BeginTextureMode(_scratch);
        Overwrite(() =>
        {
            for (var i = start; i < end; i++)
            {
                var (x, y) = _stripAt[i - start];
                Raylib.DrawRectangle(x, y, _paint[i].Slot.Width, _paint[i].Slot.Height, Color.Blank);
            }
        });
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (var i = start; i < end; i++)
        {
            var (key, slot) = _paint[i];
            var (x, y) = _stripAt[i - start];
            Raylib.BeginScissorMode(x, y, slot.Width, slot.Height);
            Painter!(key, new Vector2(x + key.Pad, y + key.Pad));
            Raylib.EndScissorMode();
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        // Shapes must not read the texture being drawn into.
        ShapesSource.Reset();
        Raylib.BeginTextureMode(_atlas);
        Raylib.BeginShaderMode(_unmultiply);
        Overwrite(() =>
        {
            for (var i = start; i < end; i++)
            {
                var slot = _paint[i].Slot;
                var (x, y) = _stripAt[i - start];
                var at = new Rectangle(slot.X, slot.Y, slot.Width, slot.Height);
                Raylib.DrawTexturePro(_scratch.Texture, Source(x, y, slot.Width, slot.Height, _strip.Height), at, Vector2.Zero, 0f, Color.White);
            }
        });
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Draws with blending off, so what is drawn replaces what was there, alpha included.
    private static void Overwrite(Action draw)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Draws the kept copy of <paramref name="key"/> with its box's top-left corner at
    /// <paramref name="at"/>, see-through at <paramref name="alpha"/>, and with
    /// <paramref name="clip"/> (whole pixels) only the part of it inside; false when there is none
    /// yet, and the caller draws the picture itself.
    /// </summary>
    public bool TryDraw(in PictureKey key, Vector2 at, byte alpha = 255, Rectangle? clip = null)
    {
        if (_book is null || Painter is null)
        {
            return false;
        }

        if (!_book.TryGet(key, out var slot))
        {
            Misses++;
            _book.Missed(key);
            return false;
        }

        Hits++;
        ShapesSource.Follow(_atlas.Texture, White);
        var pad = key.Pad;
        var whole = new Rectangle(MathF.Floor(at.X) - pad, MathF.Floor(at.Y) - pad, slot.Width, slot.Height);
        if (Cut(whole, clip) is not { } to)
        {
            return true;
        }

        var from = Source(slot.X + (int)(to.X - whole.X), slot.Y + (int)(to.Y - whole.Y), (int)to.Width, (int)to.Height, _book.Side);
        Raylib.DrawTexturePro(_atlas.Texture, from, to, Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, alpha));
        return true;
    }

    /// <summary>
    /// The part of a copy drawn at <paramref name="whole"/> that shows inside
    /// <paramref name="clip"/>, both on whole pixels; null when none does. The copy lands one
    /// texel to a pixel, so cutting its source as its target leaves exactly the pixels a scissor
    /// would, without the renderer's own clip.
    /// </summary>
    internal static Rectangle? Cut(Rectangle whole, Rectangle? clip)
    {
        if (clip is not { } c)
        {
            return whole;
        }

        var left = MathF.Max(whole.X, c.X);
        var top = MathF.Max(whole.Y, c.Y);
        var right = MathF.Min(whole.X + whole.Width, c.X + c.Width);
        var bottom = MathF.Min(whole.Y + whole.Height, c.Y + c.Height);
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : null;
    }

    /// <summary>The cache's line for the statistics: how much of the UI came from kept copies.</summary>
    public string Summary(int frames) => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"ui pictures per frame: {Hits / (double)Math.Max(1, frames):F1} from copies, {Misses / (double)Math.Max(1, frames):F1} drawn afresh, {Painted / (double)Math.Max(1, frames):F2} painted into the cache; {Count} kept, {_book?.Wipes ?? 0} times emptied");

    public void Dispose() => Unload();

    // The middle of the white block: the book's bottom rows are the texture's first, as render
    // textures are stored bottom row first.
    private static Vector2 White => new(PictureBook.WhiteRows / 2, PictureBook.WhiteRows / 2);

    // Fills the rows the book keeps free with white, once, as the texture is made.
    private static unsafe void PaintWhite(Texture2D atlas)
    {
        const int side = PictureBook.WhiteRows;
        Span<Color> white = stackalloc Color[side * side];
        white.Fill(Color.White);
        fixed (Color* texels = white)
        {
            Rlgl.UpdateTexture(atlas.Id, 0, 0, side, side, PixelFormat.UncompressedR8G8B8A8, texels);
        }
    }

    // Render textures are stored bottom row first: the slot is read upside down.
    private static Rectangle Source(int x, int y, int width, int height, int textureHeight) => new(x, textureHeight - y - height, width, -height);


    private void Unload()
    {
        if (!_loaded)
        {
            return;
        }

        ShapesSource.Reset();
        Raylib.UnloadRenderTexture(_atlas);
        Raylib.UnloadRenderTexture(_scratch);
        Raylib.UnloadShader(_unmultiply);
        _loaded = false;
    }
}
