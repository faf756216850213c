using CloneGym.Desktop.Audio;
using CloneGym.Desktop.Host;
using CloneGym.Desktop.Rendering;
using CloneGym.Desktop.Ui;

namespace CloneGym.Desktop.Session;

/// <summary>
/// What the window draws and plays with: the world renderer, the UI font and the sound output.
/// None of it needs the game, so it is loaded on the window's thread while the session opens on
/// another, and the first frame waits for whichever of the two is slower instead of both.
/// </summary>
public sealed class WindowContent : IDisposable
{
    private WindowContent(WorldRenderer world, UiFont font, AudioOutput audio)
    {
        World = world;
        Font = font;
        Audio = audio;
    }

    public WorldRenderer World { get; }

    public UiFont Font { get; }

    public AudioOutput Audio { get; }

    /// <summary>Loads everything; call after the window exists. <paramref name="fontFile"/> is the
    /// system font found meanwhile, or null for raylib's own.</summary>
    public static WindowContent Load(HostOptions options, string? fontFile)
    {
        // The plaza's checker: every other tile a warm sand beside the floor's own cream.
        var world = new WorldRenderer { Tiles = new FloorTiles(new Raylib_cs.Color(246, 214, 168, 255), 2f) };
        var font = UiFont.Load(fontFile);
        var audio = options.Verbose ? AudioOutput.Open() : NativeQuiet.Run(AudioOutput.Open);
        return new WindowContent(world, font, audio);
    }

    public void Dispose()
    {
        Audio.Dispose();
        Font.Dispose();
        World.Dispose();
    }
}
