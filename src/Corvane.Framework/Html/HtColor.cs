/*
 * Holds a colour as four bytes and turns the colour text of a page into one. Parse tries the name
 * table first, then widens short hex forms step by step to eight digits, so that a single
 * conversion serves all three lengths. Text it can't read gives the caller's fallback.
 */
using System.Globalization;

namespace Corvane.Framework.Html;

/// <summary>A colour of four bytes; <see cref="RAW"/> = R + G x 256 + B x 65536 + A x 16777216.</summary>
public readonly record struct HtColor(byte R, byte G, byte B, byte A)
{
    public uint RAW => R + ((uint)G << 8) + ((uint)B << 16) + ((uint)A << 24);

    public static HtColor RGBA(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    public static readonly HtColor white = new(255, 255, 255, 255);
    public static readonly HtColor yellow = new(255, 255, 0, 255);

    /// <summary>
    /// The comparison is ordinal, so only lower-case names match: "Red" is not found and ends as
    /// the fallback.
    /// </summary>
    static readonly Dictionary<string, HtColor> Names = new(StringComparer.Ordinal)
    {
        ["transparent"] = new(0, 0, 0, 0),
        ["maroon"] = new(0x80, 0, 0, 255),
        ["red"] = new(0xFF, 0, 0, 255),
        ["orange"] = new(0xFF, 0xA5, 0, 255),
        ["yellow"] = new(0xFF, 0xFF, 0, 255),
        ["olive"] = new(0x80, 0x80, 0, 255),
        ["purple"] = new(0x80, 0, 0x80, 255),
        ["fuchsia"] = new(0xFF, 0, 0xFF, 255),
        ["white"] = new(0xFF, 0xFF, 0xFF, 255),
        ["lime"] = new(0, 0xFF, 0, 255),
        ["green"] = new(0, 0x80, 0, 255),
        ["navy"] = new(0, 0, 0x80, 255),
        ["blue"] = new(0, 0, 0xFF, 255),
        ["aqua"] = new(0, 0xFF, 0xFF, 255),
        ["teal"] = new(0, 0x80, 0x80, 255),
        ["black"] = new(0, 0, 0, 255),
        ["silver"] = new(0xC0, 0xC0, 0xC0, 255),
        ["gray"] = new(0x80, 0x80, 0x80, 255),
    };

    /// <summary>Reads "#RRGGBBAA", "#RRGGBB", "#RGB" or a colour name; anything else keeps <paramref name="fallback"/>.</summary>
    public static HtColor Parse(string? text, HtColor fallback)
    {
        if (string.IsNullOrEmpty(text))
            return fallback;
        if (Names.TryGetValue(text, out var named))
            return named;
        if (text[0] != '#')
            return fallback;
        string hex = text[1..];
        // Each digit is doubled, so "F80" becomes "FF8800"; the next step then adds "FF" as opaque
        // alpha.
        if (hex.Length == 3)
            hex = new string([hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]]);
        if (hex.Length == 6)
            hex += "FF";
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return fallback;
        // Red sits in the top byte here, while RAW keeps it in the lowest: "#FF8800" is read as
        // 0xFF8800FF, but its RAW is 0xFF0088FF.
        return new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
