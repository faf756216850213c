using System.Numerics;
using CloneGym.Desktop.Rendering;
using CloneGym.Engine.Rendering;

namespace CloneGym.Desktop.Scene;

/// <summary>
/// Draws an effect from its style and the time since it started: a handful of small shapes that
/// fly out, rise or spin and fade. Each play gets its own fixed scatter, so nothing flickers.
/// </summary>
public static class ParticlePainter
{
    public static void Paint(RenderQueue queue, ParticleSystem effect)
    {
        // A stopped effect has no particles left: drawing its last moment would freeze it in place.
        if (!effect.isPlaying)
        {
            return;
        }

        var duration = MathF.Max(0.05f, effect.duration);
        var t = effect.loop ? effect.time % duration / duration : Math.Clamp(effect.time / duration, 0f, 1f);

        var origin = effect.transform.position;
        // Effects can sit under squashed parents (a machine before its reveal): take the size
        // the parent scale gives a volume, not its tallest axis.
        var lossy = effect.transform.lossyScale;
        var scale = effect.size * MathF.Max(0.2f, MathF.Cbrt(MathF.Abs(lossy.X * lossy.Y * lossy.Z)));
        var seed = (uint)(effect.playCount * 7919 + effect.GetInstanceID() * 104729);
        var fade = 1f - t;
        var count = Math.Clamp(effect.count, 1, 40);
        if (effect.style == ParticleStyle.Stream)
        {
            PaintStream(queue, effect, origin, scale, seed, t, count);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var dir = Scatter(seed, i);
            var (offset, size, mesh) = effect.style switch
            {
                ParticleStyle.Puff or ParticleStyle.Dust => (dir * (0.4f + 1.4f * t) + new Vector3(0, 0.6f * t, 0), 0.35f + 0.6f * t, MeshKind.Sphere),
                ParticleStyle.Sweat => (new Vector3(dir.X * 0.5f, 0.2f + 0.6f * t - 1.6f * t * t, dir.Z * 0.5f) * 1.2f, 0.08f, MeshKind.Sphere),
                ParticleStyle.Ring => (new Vector3(MathF.Cos(i * MathF.Tau / count), 0.05f, MathF.Sin(i * MathF.Tau / count)) * (0.3f + 1.6f * t), 0.12f, MeshKind.Sphere),
                ParticleStyle.Sparkle or ParticleStyle.Confetti => (dir * (0.3f + 1.8f * t) + new Vector3(0, 1.2f * t, 0), 0.1f, MeshKind.Cube),
                ParticleStyle.Glow => (Orbit(i, count, t), 0.09f + 0.04f * MathF.Sin(t * 20f + i), MeshKind.Sphere),
                ParticleStyle.Flame => Tongue(dir, i, count, t),
                _ => (dir * (0.2f + 1.5f * t), 0.14f * (1f - 0.5f * t), MeshKind.Sphere), // Burst
            };
            var color = effect.color;
            var world = DrawItem.Compose(origin + offset * scale, Quaternion.CreateFromYawPitchRoll(t * 6f + i, t * 4f, 0), new Vector3(size * scale));
            queue.Add(mesh, world, Colors.ToRaylib(color, fade), SurfaceKind.Unlit);
        }
    }

    /// <summary>
    /// Each spark starts at the effect at its own moment of the loop and runs out along the
    /// effect's forward, wobbling off the line and fading on the way, so the stream never pulses.
    /// </summary>
    private static void PaintStream(RenderQueue queue, ParticleSystem effect, Vector3 origin, float scale, uint seed, float t, int count)
    {
        var rotation = effect.transform.rotation;
        for (var i = 0; i < count; i++)
        {
            var dir = Scatter(seed, i);
            var phase = (t + i / (float)count) % 1f;
            var side = new Vector3(dir.X, dir.Y - 0.6f, 0f) * (0.12f + 0.35f * phase);
            var local = new Vector3(side.X, side.Y, phase * 12f);
            var spin = Quaternion.CreateFromYawPitchRoll(phase * 9f + i, phase * 7f, 0);
            var world = DrawItem.Compose(origin + Vector3.Transform(local * scale, rotation), spin, new Vector3((0.09f - 0.05f * phase) * scale));
            queue.Add(MeshKind.Cube, world, Colors.ToRaylib(effect.color, 1f - phase * phase), SurfaceKind.Unlit);
        }
    }

    /// <summary>A sparkle circling up around the effect's centre: an aura, not a cloud over what it surrounds.</summary>
    private static Vector3 Orbit(int i, int count, float t)
    {
        var angle = i * 2.399f + t * MathF.Tau;
        var height = (i + 0.5f) / count - 0.5f + 0.15f * MathF.Sin(t * MathF.Tau + i);
        return new Vector3(MathF.Cos(angle) * 0.45f, height, MathF.Sin(angle) * 0.45f);
    }

    /// <summary>A flame tongue: each starts at its own phase so the fire never pulses as one.</summary>
    private static (Vector3 Offset, float Size, MeshKind Mesh) Tongue(Vector3 dir, int i, int count, float t)
    {
        var life = (t + (float)i / count) % 1f;
        var spread = 0.35f * (1f - life);
        var offset = new Vector3(dir.X * spread, -0.4f + 1.3f * life, dir.Z * spread);
        return (offset, 0.22f * (1f - 0.8f * life), MeshKind.Cube);
    }

    private static Vector3 Scatter(uint seed, int i)
    {
        var h = Hash(seed + (uint)i * 2654435761u);
        var a = (h & 0xFFFF) / 65535f * MathF.Tau;
        var b = (h >> 16) / 65535f;
        var y = 0.2f + 0.8f * b;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
    }

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }
}
