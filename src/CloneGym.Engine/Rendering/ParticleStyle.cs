namespace CloneGym.Engine.Rendering;

/// <summary>The looks an effect can have; the host draws each one procedurally.</summary>
public enum ParticleStyle
{
    /// <summary>Bits flying out and shrinking: hits and small pops.</summary>
    Burst,

    /// <summary>A cloud that swells and rises.</summary>
    Puff,

    /// <summary>Little cubes thrown up and out.</summary>
    Sparkle,

    /// <summary>Drops that fly up and fall.</summary>
    Sweat,

    /// <summary>A flat ring that widens on the ground.</summary>
    Ring,

    /// <summary>A low puff kicked up by a step.</summary>
    Dust,

    /// <summary>Sparks circling up around the centre.</summary>
    Glow,

    /// <summary>Sparkles thrown higher, for celebrations.</summary>
    Confetti,

    /// <summary>Tongues that lick upward from the base and shrink as they rise: a burning body.</summary>
    Flame,

    /// <summary>Sparks running out along the effect's own forward, each fading as it goes: a beam's.</summary>
    Stream,
}
