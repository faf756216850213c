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
                _ => (dir * (0.2f + 1.5f * t), 0.14f * (1f - 0.5f * t), MeshKind.Sphere), // Burst
            };
            var color = effect.color;
            var world = DrawItem.Compose(origin + offset * scale, Quaternion.CreateFromYawPitchRoll(t * 6f + i, t * 4f, 0), new Vector3(size * scale));
            queue.Add(mesh, world, Colors.ToRaylib(color, fade), SurfaceKind.Unlit);
        }
    }

    /// <summary>A sparkle circling up around the effect's centre: an aura, not a cloud over what it surrounds.</summary>
    private static Vector3 Orbit(int i, int count, float t)
    {
        var angle = i * 2.399f + t * MathF.Tau;
        var height = (i + 0.5f) / count - 0.5f + 0.15f * MathF.Sin(t * MathF.Tau + i);
        return new Vector3(MathF.Cos(angle) * 0.45f, height, MathF.Sin(angle) * 0.45f);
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
