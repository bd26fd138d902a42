/*
 * Parses tab-separated sheets and fills objects from their rows by reflection. A query starts from
 * a path or from header text; both routes end in ReadHeader, which sets Headers, IsValid and
 * StartLine. Load or LoadString then hands the whole sheet to Keep, which skips StartLine lines,
 * so text passed later must carry the same header lines. The deserialize methods match column
 * names to public fields and convert cells through DataUtil.ObjectGet. Rows are loaded once and
 * reused by later calls.
 */
using System.Reflection;
using System.Text;
using Corvane.Engine;

namespace Corvane.Framework.Tables;

/// <summary>
/// Reads a sheet exported as tab-separated text: comment lines ("//"), a name line, a column-name line, a column-type
/// line, then data lines. Rows are kept one per distinct first cell, the first one winning. Table-building side only.
/// </summary>
public sealed class CvsQuery
{
    /// <summary>One column: its name, its type text (before the first "|", "string" when empty) and the rest.</summary>
    public sealed class Header
    {
        public string Name = "";
        public string Type = "string";
        public string Extra = "";
    }

    public string Asset = "";
    public string Name = "";
    public bool IsValid;
    public Header[] Headers = [];

    /// <summary>Lines before the first data line.</summary>
    public int StartLine;

    /// <summary>Cell texts of each row; none until loaded.</summary>
    public List<string[]>? Rows;

    /// <summary>
    /// Reads the file at once, so a missing file throws here, whereas a malformed header only
    /// leaves IsValid false.
    /// </summary>
    public CvsQuery(string path)
    {
        Asset = path;
        ParseHeader();
    }

    CvsQuery() { }

    /// <summary>
    /// Reads only the header and sets no path, so the rows have to come through LoadString or
    /// DeserializeRowsString.
    /// </summary>
    public static CvsQuery FromHeaderDataString(string text)
    {
        var query = new CvsQuery();
        query.ParseHeaderString(text);
        return query;
    }

    public static bool Assert(bool condition, string message)
    {
        _ = message;
        return condition;
    }

    void ParseHeader() => ReadHeader(File.ReadAllLines(Asset));

    void ParseHeaderString(string text) => ReadHeader(SplitLines(AsAscii(text)));

    /// <summary>
    /// Everything is reset first, so an early return leaves IsValid false and Headers empty, though
    /// Name may already be set. A sheet with two comment lines ends with StartLine at 2 + 1 + 2 =
    /// 5.
    /// </summary>
    void ReadHeader(IReadOnlyList<string> lines)
    {
        IsValid = false;
        Headers = [];
        Name = "";
        StartLine = 0;
        int i = 0;
        while (i < lines.Count && lines[i].StartsWith("//", StringComparison.Ordinal))
        {
            i++;
            StartLine++;
        }
        if (i >= lines.Count)
            return;
        string nameLine = lines[i++];
        StartLine++;
        Name = nameLine.Split('\t')[0];
        if (i + 1 >= lines.Count)
            return;
        string names = lines[i];
        string types = lines[i + 1];
        if (nameLine.Length == 0 || names.Length == 0 || types.Length == 0)
            return;
        var nameCells = names.Split('\t');
        var typeCells = types.Split('\t');
        if (nameCells.Length != typeCells.Length)
            return;
        Headers = new Header[nameCells.Length];
        for (int c = 0; c < nameCells.Length; c++)
        {
            string type = typeCells[c];
            // Only the first bar splits: "int|a|b" gives the type "int" and the extra "a|b".
            int bar = type.IndexOf('|', StringComparison.Ordinal);
            string main = bar < 0 ? type : type[..bar];
            Headers[c] = new Header
            {
                Name = nameCells[c],
                Type = main.Length == 0 ? "string" : main,
                Extra = bar < 0 ? "" : type[(bar + 1)..],
            };
        }
        StartLine += 2;
        IsValid = true;
    }

    public void Load()
    {
        if (Rows is not null)
            return;
        Keep(File.ReadAllLines(Asset));
    }

    /// <summary>
    /// Whichever load runs first wins; once Rows is set, a different text is ignored.
    /// </summary>
    public void LoadString(string text)
    {
        if (Rows is not null)
            return;
        Keep(SplitLines(AsAscii(text)));
    }

    /// <summary>
    /// First cells are compared exactly, case included: rows starting 1, 2, 1 keep the first two.
    /// </summary>
    void Keep(IReadOnlyList<string> lines)
    {
        Rows = [];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = StartLine; i < lines.Count; i++)
        {
            var cells = lines[i].Split('\t');
            if (seen.Add(cells[0]))
                Rows.Add(cells);
        }
    }

    public List<object> DeserializeRows(Type type)
    {
        Load();
        var result = new List<object>();
        foreach (var row in Rows!)
            result.Add(DeserializeRow(row, type));
        return result;
    }

    /// <summary>
    /// Unlike DeserializeRows, this logs and leaves out a row whose cell count differs from the
    /// header's.
    /// </summary>
    public List<object> DeserializeRowsString(Type type, string text)
    {
        LoadString(text);
        var result = new List<object>();
        foreach (var row in Rows!)
        {
            if (row.Length != Headers.Length)
            {
                Log.Error("Deserialize invalid format row " + string.Join("\t", row));
                continue;
            }
            result.Add(DeserializeRow(row, type));
        }
        return result;
    }

    /// <summary>
    /// Cells beyond the header and columns without a matching public field are skipped; a short row
    /// leaves its remaining fields as constructed. The record stays boxed so that writes to a
    /// struct persist.
    /// </summary>
    public object DeserializeRow(string[] cells, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        for (int c = 0; c < cells.Length && c < Headers.Length; c++)
        {
            var field = type.GetField(Headers[c].Name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
                continue;
            string cell = cells[c];
            // Quotes go before the split, since otherwise "1|2" in quotes would leave one on the
            // first and last items.
            if (Headers[c].Type.Contains("[]", StringComparison.Ordinal))
                cell = cell.Replace("\"", "", StringComparison.Ordinal);
            object? value = DataUtil.ObjectGet(cell, field.FieldType);
            // A "string[]" column also passes this test, but its value is a list, which
            // RemoveQuote hands back unchanged.
            if (Headers[c].Type.Contains("string", StringComparison.Ordinal))
                value = RemoveQuote(value);
            field.SetValue(record, value);
        }
        return record;
    }

    /// <summary>
    /// Does not strip quotes as the overload taking a Type does, so a quoted cell keeps them.
    /// </summary>
    public T DeserializeRow<T>(string[] cells)
        where T : new()
    {
        object record = new T();
        for (int c = 0; c < cells.Length && c < Headers.Length; c++)
        {
            var field = typeof(T).GetField(Headers[c].Name, BindingFlags.Public | BindingFlags.Instance);
            if (field is not null)
                field.SetValue(record, DataUtil.ObjectGet(cells[c], field.FieldType));
        }
        return (T)record;
    }

    public List<T> DeserializeRows<T>()
        where T : new()
    {
        Load();
        var result = new List<T>();
        foreach (var row in Rows!)
            result.Add(DeserializeRow<T>(row));
        return result;
    }

    /// <summary>Drops the outer quotes and makes each doubled inner quote single, up to the first lone quote.</summary>
    public static object? RemoveQuote(object? value)
    {
        if (value is not string text)
            return value;
        if (text.Length > 0 && text[0] == '"')
            text = text[1..];
        if (text.Length > 0 && text[^1] == '"')
            text = text[..^1];
        // With the outer quotes gone, a ""b"" c becomes a "b" c.
        var sb = new StringBuilder(text.Length);
        int i = 0;
        for (; i < text.Length; i++)
        {
            if (text[i] != '"')
            {
                sb.Append(text[i]);
                continue;
            }
            if (i + 1 < text.Length && text[i + 1] == '"')
            {
                sb.Append('"');
                i++;
                continue;
            }
            break;
        }
        // After a lone quote the rest is copied untouched, so a"b""c stays as it is; without one,
        // i equals the length and nothing is added.
        sb.Append(text, i, text.Length - i);
        return sb.ToString();
    }

    /// <summary>
    /// Characters outside ASCII become "?"; sheets loaded from a file do not pass through here.
    /// </summary>
    static string AsAscii(string text) => Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(text));

    /// <summary>
    /// Drops one empty last piece, so text ending in a newline yields no extra row, as with
    /// File.ReadAllLines.
    /// </summary>
    static string[] SplitLines(string text) =>
        text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n') is var lines
        && lines.Length > 0
        && lines[^1].Length == 0
            ? lines[..^1]
            : lines;
}
