/*
 * Converts cell text to typed values by reflection, and holds small helpers for classifying and
 * printing values. ObjectGet chooses the route by type: lists go to ArrayGet, strings,
 * enumerations and primitives are converted directly, and other types go to RecordGet. ArrayGet
 * and RecordGet call ObjectGet again for each piece. Both split on the same two separators, so a
 * list inside a record receives a single piece.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;

namespace Corvane.Framework.Tables;

/// <summary>Cell conversion for the sheet reader, and small value helpers for analytics.</summary>
public static class DataUtil
{
    public static readonly HashSet<Type> SmallIntegralTypes =
    [
        typeof(sbyte),
        typeof(byte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
    ];

    public static readonly HashSet<Type> SmallFloatingPointTypes = [typeof(float), typeof(double)];

    static readonly char[] ListSeparators = ['|', ';'];

    /// <summary>The cell as a value of the type; none when it does not convert.</summary>
    public static object? ObjectGet(string? text, Type type)
    {
        try
        {
            if (type != typeof(string) && typeof(IList).IsAssignableFrom(type) && ElementType(type) is { } element)
                return ArrayGet(text, element, type);
            if (type == typeof(string))
                return text;
            if (type.IsEnum)
                return Enum.Parse(type, text ?? "", ignoreCase: false);
            // Primitives are read as JSON, so the current culture plays no part; an empty cell
            // ends as null.
            if (type.IsPrimitive)
                return JsonConvert.DeserializeObject(text ?? "", type);
            return RecordGet(text, type);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or JsonException or OverflowException)
        {
            // Only conversion failures become null; others, such as a type without a parameterless
            // constructor, reach the caller.
            return null;
        }
    }

    /// <summary>An empty list for an empty cell; otherwise the pieces between "|" and ";", each converted.</summary>
    public static IList ArrayGet(string? text, Type elementType, Type? listType = null)
    {
        var list = listType is { IsArray: false }
            ? (IList)Activator.CreateInstance(listType)!
            : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        // Empty pieces vanish, so "1||2;3" gives 1, 2, 3. A failed piece is null, which a list of
        // plain value types refuses with an ArgumentException; under ObjectGet the whole cell then
        // becomes null.
        if (!string.IsNullOrEmpty(text))
            foreach (var piece in text.Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries))
                list.Add(ObjectGet(piece, elementType));
        if (listType is { IsArray: true })
        {
            var array = Array.CreateInstance(elementType, list.Count);
            list.CopyTo(array, 0);
            return array;
        }
        return list;
    }

    static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType ? type.GetGenericArguments()[0]
        : null;

    /// <summary>
    /// Pieces fill the public fields by position, in the order reflection returns them: "5|abc"
    /// puts 5 in the first and "abc" in the second. Fields without a piece keep their defaults.
    /// </summary>
    static object? RecordGet(string? text, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        var pieces = (text ?? "").Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries);
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        for (int i = 0; i < pieces.Length && i < fields.Length; i++)
        {
            object? value = ObjectGet(pieces[i], fields[i].FieldType);
            if (value is null && fields[i].FieldType.IsValueType)
                return record; // a failure keeps what was filled so far
            fields[i].SetValue(record, value);
        }
        return record;
    }

    /// <summary>
    /// A nullable number boxes as its plain type and counts; an enumeration value does not.
    /// </summary>
    public static bool IsSmallIntegralValue(object? value) =>
        value is not null && SmallIntegralTypes.Contains(value.GetType());

    public static bool IsSmallFloatingPointValue(object? value) =>
        value is not null && SmallFloatingPointTypes.Contains(value.GetType());

    /// <summary>
    /// Numbers print the same under any culture, and null becomes the text "null".
    /// </summary>
    public static Dictionary<string, string> ConvertObjectToStringDictionary(IDictionary<string, object?> dictionary)
    {
        var result = new Dictionary<string, string>(dictionary.Count);
        foreach (var (key, value) in dictionary)
            result[key] = value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
        return result;
    }

    public static T? GetLastElement<T>(T[] array) => array.Length == 0 ? default : array[^1];
}
