using System.Globalization;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The comparisons of `expect`. Two values that both read as numbers compare as numbers (invariant culture);
/// otherwise only == and != apply, to the text as it stands.
/// </summary>
static class Comparison
{
    public static bool IsOperator(string op) => op is "==" or "!=" or "<" or "<=" or ">" or ">=";

    public static bool Holds(string actual, string op, string expected)
    {
        if (
            double.TryParse(actual, NumberStyles.Float, CultureInfo.InvariantCulture, out double a)
            && double.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out double e)
        )
        {
            return op switch
            {
                "==" => a == e,
                "!=" => a != e,
                "<" => a < e,
                "<=" => a <= e,
                ">" => a > e,
                ">=" => a >= e,
                _ => throw new ScriptException($"unknown comparison '{op}'"),
            };
        }
        return op switch
        {
            "==" => string.Equals(actual, expected, StringComparison.Ordinal),
            "!=" => !string.Equals(actual, expected, StringComparison.Ordinal),
            _ => throw new ScriptException($"'{actual}' and '{expected}' are not numbers, so only == and != apply"),
        };
    }
}
