using System.Globalization;
using System.Security.Cryptography;

namespace Corvane.Framework.Bundles;

/// <summary>A 128-bit content hash, written as 32 hexadecimal digits. The zero hash means "none".</summary>
public readonly record struct Hash128(uint U0, uint U1, uint U2, uint U3)
{
    public bool IsValid => (U0 | U1 | U2 | U3) != 0;

    /// <summary>The hash of a bundle file's bytes: the first 128 bits of their SHA-256.</summary>
    public static Hash128 Of(ReadOnlySpan<byte> bytes)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(bytes, digest);
        return new(Word(digest, 0), Word(digest, 4), Word(digest, 8), Word(digest, 12));
    }

    static uint Word(ReadOnlySpan<byte> b, int at) =>
        (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);

    /// <summary>Reads 32 hexadecimal digits (either case); anything else is refused.</summary>
    public static bool TryParse(string? text, out Hash128 hash)
    {
        hash = default;
        if (text is null || text.Length != 32)
            return false;
        Span<uint> words = stackalloc uint[4];
        for (int i = 0; i < 4; i++)
        {
            if (
                !uint.TryParse(
                    text.AsSpan(i * 8, 8),
                    NumberStyles.AllowHexSpecifier,
                    CultureInfo.InvariantCulture,
                    out words[i]
                )
            )
                return false;
        }
        hash = new(words[0], words[1], words[2], words[3]);
        return true;
    }

    /// <summary>The hash of the text, or the zero hash when it is not 32 hexadecimal digits.</summary>
    public static Hash128 Parse(string? text) => TryParse(text, out var hash) ? hash : default;

    public override string ToString() => $"{U0:x8}{U1:x8}{U2:x8}{U3:x8}";
}
