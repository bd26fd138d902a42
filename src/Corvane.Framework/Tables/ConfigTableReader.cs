/*
 * Turns CSV text into an array of row structs by reflection, gathering cell problems in a list
 * instead of stopping at the first. Read opens the text with Sep, MapHeader ties each CSV position
 * to a Column of the row type, and each cell then passes through that column's parser into a boxed
 * row. RowColumns builds the columns once per row type and gets each parser from Parsers.For,
 * which calls itself for nullable and list element types. A parser answers true with null for
 * "leave the default" and false with a problem text, which Read turns into a ConfigCellError. A
 * field type that no parser accepts throws instead of being reported.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using nietras.SeparatedValues;

namespace Corvane.Framework.Tables;

/// <summary>
/// Reads a table's CSV into rows. The header names the columns exactly as the row record's public fields; the
/// columns may stand in any order, and a header starting with "#" is a designer's note. Numbers are read in the
/// invariant culture, enumerations by their exact names, lists split on their column's separator, and any type that
/// parses itself from text (an id of another table, say) through its own parser. An empty cell is the type's empty
/// value. A bad cell keeps its default and is reported with file, row and column.
/// </summary>
public static class ConfigTableReader
{
    public const char DefaultListSeparator = ';';

    /// <summary>
    /// A row with a bad cell is still returned, that field at its default, so a caller learns of
    /// trouble only from errors. When Sep throws, the rows finished before that point are returned
    /// and the rest of the text is not read.
    /// </summary>
    public static TRow[] Read<TRow>(string text, string file, ICollection<ConfigCellError> errors)
        where TRow : struct
    {
        var columns = RowColumns<TRow>.Columns;
        var rows = new List<TRow>();
        try
        {
            using var reader = Sep.New(',')
                .Reader(o => o with { Unescape = true, CultureInfo = CultureInfo.InvariantCulture })
                .FromText(text);
            var map = MapHeader(reader.Header.ColNames, columns, file, errors);
            foreach (var line in reader)
            {
                // The row stays in one box while it is filled: FieldInfo.SetValue on an unboxed
                // struct would write into a temporary copy and the value would be lost.
                object boxed = default(TRow);
                for (int c = 0; c < map.Length; c++)
                {
                    var column = map[c];
                    // Null marks a note column, an unknown name or a repeated one; MapHeader has
                    // already reported the last two, so they are not reported again for each row.
                    if (column is null)
                        continue;
                    string cell = line[c].ToString();
                    if (!column.TryParse(cell, out object? value, out string? problem))
                        errors.Add(new ConfigCellError(file, line.LineNumberFrom, column.Field.Name, problem!));
                    else if (value is not null)
                        column.Field.SetValue(boxed, value);
                }
                rows.Add((TRow)boxed);
            }
        }
        catch (InvalidDataException e)
        {
            // Sep reports a row with the wrong number of cells or an unclosed quote, naming the line.
            errors.Add(new ConfigCellError(file, 0, "", e.Message));
        }
        return [.. rows];
    }

    /// <summary>
    /// The result is indexed by CSV position. For fields Id and Name, the header "#note,Id,Foo"
    /// gives [null, Id, null], with one error for the unknown Foo and one for the missing Name.
    /// Names match with case.
    /// </summary>
    static Column?[] MapHeader(
        IReadOnlyList<string> names,
        IReadOnlyDictionary<string, Column> columns,
        string file,
        ICollection<ConfigCellError> errors
    )
    {
        var map = new Column?[names.Count];
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            if (name.StartsWith('#'))
                continue;
            if (!columns.TryGetValue(name, out var column))
                errors.Add(new ConfigCellError(file, 1, name, "no field of the row has this name"));
            else if (!found.Add(name))
                errors.Add(new ConfigCellError(file, 1, name, "the column appears twice"));
            else
                map[i] = column;
        }
        foreach (var name in columns.Keys)
            if (!found.Contains(name))
                errors.Add(new ConfigCellError(file, 1, name, "the column is missing"));
        return map;
    }

    /// <summary>
    /// The runtime keeps a separate copy of this class's statics for each TRow, so the reflection
    /// runs on the first read of a row type and later reads reuse the result.
    /// </summary>
    static class RowColumns<TRow>
    {
        public static readonly IReadOnlyDictionary<string, Column> Columns = Build();

        static Dictionary<string, Column> Build()
        {
            var result = new Dictionary<string, Column>(StringComparer.Ordinal);
            // Only public instance fields become columns; properties, statics and private fields
            // are neither filled nor demanded of the header.
            foreach (var field in typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                char separator = field.GetCustomAttribute<ListSeparatorAttribute>()?.Separator ?? DefaultListSeparator;
                result.Add(field.Name, new Column(field, Parsers.For(field.FieldType, separator)));
            }
            return result;
        }
    }

    sealed class Column(FieldInfo field, CellParser parser)
    {
        public FieldInfo Field { get; } = field;

        public bool TryParse(string cell, out object? value, out string? problem) =>
            parser(cell, out value, out problem);
    }

    /// <summary>
    /// The contract: on true, a null value means that the field keeps its default; on false,
    /// problem must be set, because Read passes it on as non-null.
    /// </summary>
    delegate bool CellParser(string cell, out object? value, out string? problem);

    /// <summary>Builds the parser of one column type.</summary>
    static class Parsers
    {
        /// <summary>
        /// Thousands separators, decimal points and exponents are refused for whole numbers, so
        /// "1,000" and "1.0" are both reported.
        /// </summary>
        const NumberStyles Integer =
            NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        const NumberStyles Real = NumberStyles.Float;
        static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

        /// <summary>
        /// The order of the tests matters. The built-in numbers also implement IParsable, so they
        /// must be caught before SelfParsing to keep their own styles, messages and empty-cell
        /// rule.
        /// </summary>
        public static CellParser For(Type type, char separator)
        {
            if (type == typeof(string))
                return static (string cell, out object? v, out string? p) => Ok(cell, out v, out p);
            if (Nullable.GetUnderlyingType(type) is { } inner)
            {
                // The empty test runs before the inner parser, since the enumeration parser would
                // turn an empty cell into the zero value rather than null.
                var parseInner = For(inner, separator);
                return (string cell, out object? v, out string? p) =>
                    cell.Length == 0 ? Ok(null, out v, out p) : parseInner(cell, out v, out p);
            }
            if (type == typeof(int))
                return Number(static s => int.TryParse(s, Integer, Inv, out int n) ? n : null, "a whole number");
            if (type == typeof(long))
                return Number(static s => long.TryParse(s, Integer, Inv, out long n) ? n : null, "a whole number");
            if (type == typeof(byte))
                return Number(
                    static s => byte.TryParse(s, Integer, Inv, out byte n) ? n : null,
                    "a number from 0 to 255"
                );
            if (type == typeof(short))
                return Number(static s => short.TryParse(s, Integer, Inv, out short n) ? n : null, "a whole number");
            if (type == typeof(float))
                return Number(static s => float.TryParse(s, Real, Inv, out float n) ? n : null, "a number");
            if (type == typeof(double))
                return Number(static s => double.TryParse(s, Real, Inv, out double n) ? n : null, "a number");
            if (type == typeof(bool))
                return Number(ParseBool, "true or false");
            if (type.IsEnum)
                return Enumeration(type);
            // The components are split on commas, so the cell has to be quoted in the CSV to stay
            // one cell.
            if (type == typeof(Vector3))
                return Number(static s => ParseVector(s, 3) is { } c ? new Vector3(c[0], c[1], c[2]) : null, "x,y,z");
            if (type == typeof(Vector2))
                return Number(static s => ParseVector(s, 2) is { } c ? new Vector2(c[0], c[1]) : null, "x,y");
            if (type.IsArray && type.GetArrayRank() == 1)
                return List(type.GetElementType()!, separator, asArray: true);
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return List(type.GetGenericArguments()[0], separator, asArray: false);
            if (SelfParsing(type) is { } parse)
                return parse;
            throw new NotSupportedException($"A table column cannot be of type {type.FullName}.");
        }

        static bool Ok(object? value, out object? v, out string? p)
        {
            v = value;
            p = null;
            return true;
        }

        /// <summary>A value type read from trimmed text; an empty cell is its zero.</summary>
        static CellParser Number(Func<string, object?> parse, string expected) =>
            (string cell, out object? v, out string? p) =>
            {
                string s = cell.Trim();
                p = null;
                v = s.Length == 0 ? null : parse(s); // null for an empty cell: the field keeps its zero
                if (s.Length == 0 || v is not null)
                    return true;
                p = $"\"{cell}\" is not {expected}";
                return false;
            };

        /// <summary>
        /// Null stands for unreadable text, which Number turns into the error; "1" and "0" count as
        /// true and false.
        /// </summary>
        static object? ParseBool(string s) =>
            s.Equals("true", StringComparison.OrdinalIgnoreCase) || s == "1" ? true
            : s.Equals("false", StringComparison.OrdinalIgnoreCase) || s == "0" ? false
            : null;

        /// <summary>
        /// Takes "1,2,3" as well as "(1, 2, 3)": one pair of brackets is removed and the number
        /// style allows spaces around each part. A wrong count of parts gives null, so "1,2" is
        /// refused for a Vector3.
        /// </summary>
        static float[]? ParseVector(string s, int count)
        {
            if (s.StartsWith('(') && s.EndsWith(')'))
                s = s[1..^1];
            var parts = s.Split(',');
            if (parts.Length != count)
                return null;
            var c = new float[count];
            for (int i = 0; i < count; i++)
                if (!float.TryParse(parts[i], Real, Inv, out c[i]))
                    return null;
            return c;
        }

        static CellParser Enumeration(Type type) =>
            (string cell, out object? v, out string? p) =>
            {
                string s = cell.Trim();
                p = null;
                if (s.Length == 0)
                {
                    v = Activator.CreateInstance(type);
                    return true;
                }
                // Names are exact; a number is taken only when the enumeration defines it.
                if (Enum.TryParse(type, s, ignoreCase: false, out v) && Enum.IsDefined(type, v!))
                    return true;
                // Lets a flags enumeration combine names. With A = 1 and B = 2, "A, B" parses to
                // 3, which IsDefined refuses because no single member has it, and is accepted
                // here; the first-character test keeps a bare "3" refused.
                if (type.IsDefined(typeof(FlagsAttribute)) && v is not null && !char.IsAsciiDigit(s[0]) && s[0] != '-')
                    return true;
                v = null;
                p = $"\"{cell}\" is not a value of {type.Name}";
                return false;
            };

        /// <summary>
        /// An empty cell gives an empty list, but one bad item fails the whole cell, so the field
        /// stays null. With ";", "1; 2" gives 1 and 2, while strings keep their spaces: "a; b"
        /// gives "a" and " b". A trailing separator adds an item: "1;2;" gives 1, 2 and 0.
        /// </summary>
        static CellParser List(Type element, char separator, bool asArray)
        {
            var parseItem = For(element, separator);
            var listType = typeof(List<>).MakeGenericType(element);
            return (string cell, out object? v, out string? p) =>
            {
                var list = (IList)Activator.CreateInstance(listType)!;
                p = null;
                if (cell.Trim().Length > 0)
                {
                    foreach (string item in cell.Split(separator))
                    {
                        if (
                            !parseItem(
                                element == typeof(string) ? item : item.Trim(),
                                out object? value,
                                out string? problem
                            )
                        )
                        {
                            v = null;
                            // The items before the bad one are already in the list, so Count + 1
                            // is its position counted from one: "1;x;3" reports item 2.
                            p = $"item {list.Count + 1}: {problem}";
                            return false;
                        }
                        // A null from the parser means the default, which must be made explicit
                        // here because a list of a plain value type does not accept null.
                        list.Add(value ?? (element.IsValueType ? Activator.CreateInstance(element) : null));
                    }
                }
                if (asArray)
                {
                    var array = Array.CreateInstance(element, list.Count);
                    list.CopyTo(array, 0);
                    v = array;
                }
                else
                    v = list;
                return true;
            };
        }

        /// <summary>A type with its own <c>Parse(string, IFormatProvider)</c>, such as an id of another table.</summary>
        static CellParser? SelfParsing(Type type)
        {
            var parsable = typeof(IParsable<>).MakeGenericType(type);
            if (!parsable.IsAssignableFrom(type))
                return null;
            // The by-ref type matches the out parameter. A type that implements TryParse only
            // explicitly has no such public method, so it gets no parser and For throws.
            var tryParse = type.GetMethod(
                "TryParse",
                BindingFlags.Public | BindingFlags.Static,
                [typeof(string), typeof(IFormatProvider), type.MakeByRefType()]
            );
            if (tryParse is null)
                return null;
            return (string cell, out object? v, out string? p) =>
            {
                p = null;
                if (cell.Trim().Length == 0)
                {
                    v = type.IsValueType ? Activator.CreateInstance(type) : null;
                    return true;
                }
                // Invoke writes the out argument back into this array, which is why the parsed
                // value is read from args[2].
                object?[] args = [cell.Trim(), Inv, null];
                if ((bool)tryParse.Invoke(null, args)!)
                {
                    v = args[2];
                    return true;
                }
                v = null;
                p = $"\"{cell}\" is not a {type.Name}";
                return false;
            };
        }
    }
}
