using System.Globalization;

namespace Corvane.Game.Hub;

/// <summary>Short texts for 64-bit numbers: base 62 and base 16, and a date stamp suffix.</summary>
public static class Helper
{
    public static readonly char[] BaseChars62 =
        "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz".ToCharArray();

    public static readonly Dictionary<char, int> CharValues = BuildCharValues();

    static Dictionary<char, int> BuildCharValues()
    {
        var values = new Dictionary<char, int>(BaseChars62.Length);
        for (int i = 0; i < BaseChars62.Length; i++)
            values[BaseChars62[i]] = i;
        return values;
    }

    /// <summary>Most significant digit first, no leading zeros, "0" for zero.</summary>
    public static string ULongToBase62(ulong value)
    {
        Span<char> digits = stackalloc char[11]; // 62^11 > 2^64
        int at = digits.Length;
        do
        {
            digits[--at] = BaseChars62[(int)(value % 62)];
            value /= 62;
        } while (value > 0);
        return new string(digits[at..]);
    }

    /// <summary>The inverse of <see cref="ULongToBase62"/> in 64-bit arithmetic; empty text gives 0.</summary>
    /// <exception cref="FormatException">A character is not a base-62 digit.</exception>
    public static ulong Base62ToULong(string number)
    {
        ulong value = 0;
        foreach (char c in number)
        {
            if (!CharValues.TryGetValue(c, out int digit))
                throw new FormatException($"'{c}' is not a base-62 digit.");
            value = unchecked(value * 62 + (ulong)digit);
        }
        return value;
    }

    public static string ULongToBase16(ulong value) => value.ToString("X", CultureInfo.InvariantCulture);

    /// <summary>The text, "_" and the device's local now in ticks.</summary>
    public static string AddDateTimeStick(string value) =>
        value + "_" + TimeController.Pri_GetDateTimeNow().Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text before the first "_".</summary>
    public static string RemoveDateTimeStick(string value)
    {
        int at = value.IndexOf('_');
        return at < 0 ? value : value[..at];
    }
}
