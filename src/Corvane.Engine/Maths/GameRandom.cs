using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>
/// Seeded randomness for game paths (xoshiro128**): the same seed gives the same numbers on every machine.
/// A random integer excludes its top: <see cref="Range(int, int)"/> returns min..max-1.
/// </summary>
public sealed class GameRandom
{
    uint s0,
        s1,
        s2,
        s3;

    public GameRandom(ulong seed) => Reseed(seed);

    public GameRandom(int seed)
        : this(unchecked((ulong)seed)) { }

    /// <summary>Starts over from a seed; every seed, 0 included, gives a usable state.</summary>
    public void Reseed(ulong seed)
    {
        // SplitMix64 spreads the seed so that close seeds give unrelated sequences.
        ulong x = seed;
        ulong a = SplitMix(ref x),
            b = SplitMix(ref x);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public GameRandomState State
    {
        get => new(s0, s1, s2, s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
                throw new ArgumentException("An all-zero state never changes.", nameof(value));
            (s0, s1, s2, s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>0 (inclusive) to 1 (exclusive), 24 bits of precision.</summary>
    public float Value => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>min..max-1; min when the range is empty (max &lt;= min). Unbiased.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        uint span = (uint)((long)max - min);
        // Lemire's multiply-and-reject: no modulo bias.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (uint)(-span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A float from min to max (max itself is never returned unless min equals max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    /// <summary>A point on the unit circle in the XY plane.</summary>
    public Vector2 OnUnitCircle
    {
        get
        {
            float a = Value * MathF.Tau;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    /// <summary>A point in the unit disc, evenly spread.</summary>
    public Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    /// <summary>A point in the unit ball, evenly spread.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Value * 2 - 1, Value * 2 - 1, Value * 2 - 1);
                if (p.LengthSquared() <= 1)
                    return p;
            }
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Value * 2 - 1;
            float a = Value * MathF.Tau;
            float r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    /// <summary>Shuffles in place (Fisher-Yates).</summary>
    public void Shuffle<T>(Span<T> items)
    {
        for (int i = items.Length - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
