using CloneGym.Desktop.Rendering;
using CloneGym.Desktop.Scene;
using CloneGym.Desktop.Tests.Session;
using CloneGym.Engine.Core;
using CloneGym.Engine.Rendering;

namespace CloneGym.Desktop.Tests.Scene;

[Collection(OneGameAtATime.Name)]
public sealed class ParticlePainterTests : IDisposable
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 3 });

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_effect_draws_while_it_plays_and_nothing_once_it_has_stopped(bool loop, bool endsByItself)
    {
        _runtime.Objects.BeginBatch();
        var effect = new GameObject("Glow").AddComponent<ParticleSystem>();
        effect.loop = loop;
        effect.duration = 1f;
        _runtime.Objects.EndBatch();
        Tick(20);
        Assert.True(effect.isPlaying);
        Assert.NotEqual(0, Painted(effect));

        if (endsByItself)
        {
            effect.loop = false;
            Tick(60);
        }
        else
        {
            effect.Stop();
        }

        Assert.False(effect.isPlaying);
        Assert.Equal(0, Painted(effect));
        Tick(30);
        Assert.Equal(0, Painted(effect));
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _runtime.Tick(1f / 60f);
        }
    }

    private static int Painted(ParticleSystem effect)
    {
        var queue = new RenderQueue();
        ParticlePainter.Paint(queue, effect);
        return queue.Count;
    }
}
