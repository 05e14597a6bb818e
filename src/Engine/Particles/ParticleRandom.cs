namespace Engine;

/// <summary>A small seeded generator (xorshift), so that effects repeat exactly from the same seed.</summary>
internal struct ParticleRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + ((max - min) * Next());
}
