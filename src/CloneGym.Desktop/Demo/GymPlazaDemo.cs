/*
 * Owns everything the look-test needs and runs it in two steps per frame. Update advances the
 * clock and the sound, and Draw rebuilds the render queue from that clock, paints the world and
 * then lays the labels and HUD over it. Poses depend only on the accumulated time, so no animation
 * state is stored per character.
 */
using System.Numerics;
using CloneGym.Desktop.Audio;
using CloneGym.Desktop.Characters;
using CloneGym.Desktop.Rendering;
using CloneGym.Desktop.Ui;
using Raylib_cs;

namespace CloneGym.Desktop.Demo;

/// <summary>A gym plaza look-test: tiled floor, a few machines, five characters in the five
/// body forms, and the HUD on top. Create after the window is open.</summary>
public sealed class GymPlazaDemo : IDisposable
{
    private static readonly WorldCamera _camera = new(new Vector3(0.1f, 7.4f, 15.5f), new Vector3(0.1f, 1.05f, 0.3f), 44f);

    private readonly WorldRenderer _world = new();
    private readonly RenderQueue _queue = new();
    private readonly UiFont _font = UiFont.Load();
    private readonly TextPainter _text;
    private readonly DemoHud _hud;
    private readonly AudioOutput _audio = AudioOutput.Open();
    private readonly IReadOnlyList<DemoActor> _cast = DemoCast.Create();
    /// <summary>
    /// Screen points above the heads, indexed like the cast. Draw fills them before DrawLabels
    /// reads them.
    /// </summary>
    private readonly Vector2[] _labels;
    private float _time;
    private int _reps;

    public GymPlazaDemo()
    {
        _world.Tiles = PlazaProps.Tiles;
        _text = new TextPainter(_font);
        _hud = new DemoHud(_text);
        _labels = new Vector2[_cast.Count];
        _audio.StartMusic();
    }

    public string FontSource => _font.Source;

    public bool AudioReady => _audio.IsReady;

    public void Update(float step)
    {
        _time += step;
        // Whole clips finished by the second actor: at 2.6 seconds a clip, 5.2 seconds gives 2.
        // The coin plays when the count changes, so a step that spans several reps still sounds
        // once.
        var reps = (int)(_time / _cast[1].ClipSeconds);
        if (reps != _reps)
        {
            _reps = reps;
            _audio.Play("coin", 0.7f);
        }

        _audio.Update();
    }

    public void Draw()
    {
        // The queue is refilled from scratch; without clearing, last frame's parts would pile up.
        _queue.Clear();
        PlazaProps.Paint(_queue, _time);
        for (var i = 0; i < _cast.Count; i++)
        {
            var input = _cast[i].At(_time);
            var skeleton = HumanoidPainter.Paint(_queue, input);
            // A point 0.55 above the head's centre in the head's own frame, so the label follows
            // nods and leans.
            var top = Vector3.Transform(new Vector3(0f, 0.55f, 0f), skeleton.Head);
            _labels[i] = Raylib.GetWorldToScreen(top, _camera.ToRaylib());
        }

        // The sky goes behind the world, and the flat labels and HUD come last to stay on top.
        _world.DrawSky();
        _world.Draw(_queue, _camera);
        DrawLabels();
        _hud.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _time, "200", "0/s");
    }

    /// <summary>
    /// Call this while the window is still open, as DemoHost does.
    /// </summary>
    public void Dispose()
    {
        _audio.Dispose();
        _font.Dispose();
        _world.Dispose();
    }

    private void DrawLabels()
    {
        // The same scale as DemoHud, so names and HUD shrink together.
        var k = MathF.Min(Raylib.GetScreenWidth() / 1080f, Raylib.GetScreenHeight() / 1920f);
        var size = 40f * k;
        for (var i = 0; i < _cast.Count; i++)
        {
            var label = _cast[i].Name;
            var width = _text.Measure(label, size).X;
            var flag = size * 1.1f;
            // Centres flag, gap and name as one group on the head point.
            var left = _labels[i].X - (width + flag + 6f * k) * 0.5f;
            SpriteIcons.Draw(_cast[i].Flag, new Rectangle(left, _labels[i].Y - flag * 0.75f, flag, flag * 0.75f));
            _text.Draw(label, new Vector2(left + flag + 6f * k, _labels[i].Y - size * 0.85f), TextStyle.Hud(size));
        }
    }
}
