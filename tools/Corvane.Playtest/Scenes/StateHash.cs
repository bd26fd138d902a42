using System.Numerics;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// A 64-bit FNV-1a hash of the exact bits of numbers, for comparing two runs' end states: equal runs give equal
/// hashes, and any difference in any bit of any value changes it (but for a collision, 1 in 2^64).
/// </summary>
struct StateHash
{
    const ulong Offset = 14695981039346656037;
    const ulong Prime = 1099511628211;

    ulong value;

    public static StateHash Start() => new() { value = Offset };

    public readonly ulong Value => value;

    public void Add(ulong bits)
    {
        for (int i = 0; i < 8; i++)
        {
            value ^= (bits >> (i * 8)) & 0xff;
            value *= Prime;
        }
    }

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(bool v) => Add(v ? 1UL : 0UL);

    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }
}
