namespace Corvane.Content.Kit.Sound;

/// <summary>A small seeded generator (xorshift), so a take is the same on every machine and every run.</summary>
internal struct SynthRandom(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => (Next() >> 8) * (2f / (1 << 24)) - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Next() >> 8) * (1f / (1 << 24));

    /// <summary>A stable seed from a name (FNV-1a), so each sound has its own noise.</summary>
    public static uint Hash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
            h = (h ^ c) * 16777619;
        return h;
    }
}
