using System.Globalization;

namespace Corvane.Framework.Actions;

/// <summary>The value conversions of the script format: literals, "castType" and "valueType".</summary>
internal static class ActionValue
{
    const string StringPrefix = "(string)";
    const string NumberPrefix = "(number)";
    const string BooleanPrefix = "(boolean)";

    public static bool IsLiteral(string name) =>
        name.StartsWith(StringPrefix, StringComparison.OrdinalIgnoreCase)
        || name.StartsWith(NumberPrefix, StringComparison.OrdinalIgnoreCase)
        || name.StartsWith(BooleanPrefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>The value a literal name stands for; null when the name is no literal.</summary>
    public static object? Literal(string name)
    {
        if (name.StartsWith(StringPrefix, StringComparison.OrdinalIgnoreCase))
            return Action.DecodeString(name[StringPrefix.Length..].Replace(";", "", StringComparison.Ordinal));
        if (name.StartsWith(NumberPrefix, StringComparison.OrdinalIgnoreCase))
            return ToInt(name[NumberPrefix.Length..]);
        if (name.StartsWith(BooleanPrefix, StringComparison.OrdinalIgnoreCase))
            return ToBool(name[BooleanPrefix.Length..]);
        return null;
    }

    /// <summary>A decimal integer with optional sign, 0 when the text does not read as one.</summary>
    public static int ToInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>"true" or "false" in any letter case; false otherwise.</summary>
    public static bool ToBool(string? text) => bool.TryParse(text, out var b) && b;

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The text of a value as the script sees it: integers in invariant decimals, booleans as "True"/"False".</summary>
    public static string Text(object? value) =>
        value switch
        {
            null => "",
            string s => s,
            int n => n.ToString(CultureInfo.InvariantCulture),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };

    /// <summary>"castType": "Number" the integer of the value's text, "Boolean" its boolean, anything else the text.</summary>
    public static object Cast(object? value, string? castType) =>
        castType switch
        {
            nameof(ConstValueType.Number) => ToInt(Text(value)),
            nameof(ConstValueType.Boolean) => ToBool(Text(value)),
            _ => Text(value),
        };

    /// <summary>"valueType": the same conversions applied to a parameter text.</summary>
    public static object Convert(string text, string? valueType) => Cast(text, valueType);
}
