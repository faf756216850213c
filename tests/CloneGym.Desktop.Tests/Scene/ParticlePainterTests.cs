/*
 * Checks what ParticlePainter puts in a render queue for an effect at a given moment of its life.
 * The runtime is ticked at 60 frames a second to bring the effect to that moment, then Paint fills
 * a fresh queue whose items are counted or measured. The first test covers playing and stopped
 * effects, the second the direction and spread of a stream.
 */
using System.Numerics;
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
        // The effect's settings are filled in before the batch ends, so it does not start on its
        // defaults.
        _runtime.Objects.BeginBatch();
        var effect = new GameObject("Glow").AddComponent<ParticleSystem>();
        effect.loop = loop;
        effect.duration = 1f;
        _runtime.Objects.EndBatch();
        // 20 frames are a third of a second, well within the duration of 1.
        Tick(20);
        Assert.True(effect.isPlaying);
        Assert.NotEqual(0, Painted(effect));

        if (endsByItself)
        {
            // With looping off, 60 more frames bring the time to 80 frames, past the duration of
            // one second.
            effect.loop = false;
            Tick(60);
        }
        else
        {
            effect.Stop();
        }

        Assert.False(effect.isPlaying);
        Assert.Equal(0, Painted(effect));
        // Another half second shows that the stopped effect does not start again.
        Tick(30);
        Assert.Equal(0, Painted(effect));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_stream_runs_out_along_the_way_the_effect_faces(float yaw)
    {
        _runtime.Objects.BeginBatch();
        var holder = new GameObject("Hands");
        holder.transform.position = new Vector3(3f, 1f, -2f);
        holder.transform.rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
        var effect = holder.AddComponent<ParticleSystem>();
        effect.style = ParticleStyle.Stream;
        effect.loop = true;
        effect.duration = 0.5f;
        effect.count = 24;
        _runtime.Objects.EndBatch();
        Tick(7);

        var queue = new RenderQueue();
        ParticlePainter.Paint(queue, effect);
        // Sparks may land in either list, so both are joined, and positions are taken relative to
        // the holder to leave only the run itself.
        var sparks = queue.Opaque.Concat(queue.Transparent).Select(d => d.Position - holder.transform.position).ToList();
        var forward = holder.transform.forward;
        var along = sparks.Select(p => Vector3.Dot(p, forward)).ToList();

        Assert.Equal(24, sparks.Count);
        // Taking away the part along forward leaves the sideways distance from the line.
        Assert.All(sparks, p => Assert.True((p - Vector3.Dot(p, forward) * forward).Length() < 1f, $"spark at {p} strays off the line"));
        Assert.True(along.Min() > -0.01f, "no spark runs backwards");
        Assert.True(along.Max() - along.Min() > 6f, "the sparks spread along the run, not in one clump");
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
        // A new queue each time keeps items of an earlier paint out of the count.
        var queue = new RenderQueue();
        ParticlePainter.Paint(queue, effect);
        return queue.Count;
    }
}
