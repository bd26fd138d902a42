using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Content.Kit.Shared;

/// <summary>
/// Seeded variety for copies of a piece: every copy draws from its own stream, made from the place's seed and the
/// copy's name, so adding a piece of one kind leaves the pieces of every other kind as they were.
/// </summary>
public sealed class Variation(ulong seed)
{
    readonly GameRandom random = new(seed == 0 ? 0x9E3779B97F4A7C15UL : seed);

    public ulong Seed { get; } = seed;

    /// <summary>A stream for a named part of this one.</summary>
    public Variation For(string name) => new(Mix(Seed, name));

    public float Range(float min, float max) => random.Range(min, max);

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public int Int(int min, int max) => random.Range(min, max);

    public bool Chance(float probability) => random.Chance(probability);

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    /// <summary>The colour a little lighter or darker and warmer or cooler, by up to <paramref name="amount"/>.</summary>
    public Vector4 Tint(Vector4 colour, float amount = 0.08f)
    {
        float light = 1 + random.Range(-amount, amount);
        float warm = random.Range(-amount, amount) * 0.5f;
        return new Vector4(
            Math.Clamp(colour.X * light * (1 + warm), 0, 1),
            Math.Clamp(colour.Y * light, 0, 1),
            Math.Clamp(colour.Z * light * (1 - warm), 0, 1),
            colour.W
        );
    }

    /// <summary>FNV-1a over the name, folded into the seed; stable across runs and machines.</summary>
    static ulong Mix(ulong seed, string name)
    {
        ulong h = 14695981039346656037UL ^ seed;
        foreach (char c in name)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        h ^= h >> 29;
        h *= 0xBF58476D1CE4E5B9UL;
        return h ^ (h >> 32);
    }
}
