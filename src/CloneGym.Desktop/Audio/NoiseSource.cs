namespace CloneGym.Desktop.Audio;

/// <summary>A small xorshift generator for noise: the same clip comes out sample for sample on
/// every run, and the game's seeded random numbers are left alone.</summary>
internal sealed class NoiseSource(uint seed = 0x9E3779B9u)
{
    private uint _state = seed == 0 ? 1u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 8388608f - 1f;
    }
}
