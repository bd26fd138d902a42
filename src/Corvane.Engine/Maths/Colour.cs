/*
 * Converts colours between float vectors, hex text, packed 32-bit values and hue, saturation and
 * value. Hex text puts red in the highest byte while the packed form puts it in the lowest, so
 * ToHex packs with ToRgba32 and then reverses the bytes. FromHex wraps TryFromHex and turns its
 * false into an exception. The class holds only constants, and its methods return new values.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Engine.Maths;

/// <summary>
/// Colours as <see cref="Vector4"/> (red, green, blue, alpha; 0..1, straight alpha), and their packed form with red in
/// the lowest byte, as the interface's vertices carry it.
/// </summary>
public static class Colour
{
    public static readonly Vector4 White = new(1, 1, 1, 1);
    public static readonly Vector4 Black = new(0, 0, 0, 1);
    public static readonly Vector4 Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' is optional). Throws on anything else.</summary>
    public static Vector4 FromHex(string hex)
    {
        if (!TryFromHex(hex, out var colour))
            throw new FormatException($"\"{hex}\" is not a colour in #RRGGBB or #RRGGBBAA form.");
        return colour;
    }

    public static bool TryFromHex(ReadOnlySpan<char> hex, out Vector4 colour)
    {
        colour = default;
        if (hex.Length > 0 && hex[0] == '#')
            hex = hex[1..];
        if (hex.Length == 3)
        {
            // A doubled digit is the digit times 17, so 8 becomes 0x88 = 136 and F becomes 255.
            if (!TryNibble(hex[0], out int r) || !TryNibble(hex[1], out int g) || !TryNibble(hex[2], out int b))
                return false;
            colour = new Vector4(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, 1);
            return true;
        }
        // The parser would also take other lengths, such as four digits, so the length is checked
        // before it.
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return false;
        // Six digits carry no alpha; shifting them up and filling the low byte with FF makes them
        // opaque and lets both lengths share the unpacking below.
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        colour = new Vector4((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    static bool TryNibble(char c, out int value)
    {
        value = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }

    /// <summary>"#RRGGBBAA".</summary>
    public static string ToHex(Vector4 c)
    {
        uint p = ToRgba32(c);
        // Reverses the byte order: (1, 0.5, 0, 1) packs to 0xFF0080FF and comes out as
        // "#FF8000FF".
        uint rrggbbaa = ((p & 0xFF) << 24) | (((p >> 8) & 0xFF) << 16) | (((p >> 16) & 0xFF) << 8) | (p >> 24);
        return "#" + rrggbbaa.ToString("X8", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The clamp on t keeps the result between a and b; alpha is blended like the other channels.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, MathsUtil.Clamp01(t));

    public static Vector4 WithAlpha(Vector4 c, float alpha) => new(c.X, c.Y, c.Z, alpha);

    /// <summary>Packs to 8 bits a channel, red in the lowest byte and alpha in the highest; channels are clamped.</summary>
    public static uint ToRgba32(Vector4 c) => Byte(c.X) | (Byte(c.Y) << 8) | (Byte(c.Z) << 16) | (Byte(c.W) << 24);

    public static Vector4 FromRgba32(uint rgba) =>
        new((rgba & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, (rgba >> 24) / 255f);

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 128, and 1 gives 255.5, which
    /// truncates to 255. A byte unpacked by FromRgba32 therefore packs back to itself.
    /// </summary>
    static uint Byte(float v) => (uint)(MathsUtil.Clamp01(v) * 255f + 0.5f);

    /// <summary>From hue, saturation and value, each 0..1 (hue wraps).</summary>
    public static Vector4 FromHsv(float h, float s, float v, float alpha = 1)
    {
        // Scales the hue to six sectors; the whole part picks the sector and f is the position
        // within it. Hue 0.5 at full saturation and value gives 3, so sector 3 with f = 0 returns
        // (0, 1, 1), cyan.
        h = MathsUtil.Repeat(h, 1f) * 6f;
        s = MathsUtil.Clamp01(s);
        v = MathsUtil.Clamp01(v);
        // The remainder brings a scaled hue of exactly 6 back to sector 0.
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1 - s),
            q = v * (1 - s * f),
            t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Vector4(v, t, p, alpha),
            1 => new Vector4(q, v, p, alpha),
            2 => new Vector4(p, v, t, alpha),
            3 => new Vector4(p, q, v, alpha),
            4 => new Vector4(t, p, v, alpha),
            _ => new Vector4(v, p, q, alpha),
        };
    }

    /// <summary>Hue, saturation and value, each 0..1; hue is 0 for greys.</summary>
    public static Vector3 ToHsv(Vector4 c)
    {
        float max = MathF.Max(c.X, MathF.Max(c.Y, c.Z));
        float min = MathF.Min(c.X, MathF.Min(c.Y, c.Z));
        float delta = max - min;
        float h = 0;
        if (delta > 0)
        {
            // The largest channel sets the base sector, 0, 2 or 4, and the other two shift it by
            // up to 1 either way.
            if (max == c.X)
                h = (c.Y - c.Z) / delta;
            else if (max == c.Y)
                h = 2 + (c.Z - c.X) / delta;
            else
                h = 4 + (c.X - c.Y) / delta;
            // The red case can be negative: (1, 0, 0.5) gives -0.5, which wraps to about 0.917.
            h = MathsUtil.Repeat(h / 6f, 1f);
        }
        // Black has no largest channel to divide by, so its saturation is 0. Inputs are not
        // clamped, so a channel above 1 gives a value above 1, and alpha is dropped.
        return new Vector3(h, max <= 0 ? 0 : delta / max, max);
    }
}
