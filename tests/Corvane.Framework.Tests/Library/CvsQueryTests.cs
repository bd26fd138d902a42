/*
 * Checks how tab-separated sheet text becomes typed rows. FromHeaderDataString reads the name,
 * column and type lines into a query, and DeserializeRowsString then uses that query to fill row
 * objects from the data lines. The last test calls the cell conversion in DataUtil directly,
 * without a sheet.
 */
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tests.Library;

public sealed class CvsQueryTests
{
    public sealed class Row
    {
        public string Name = "";
        public int Count;
        public List<int> Levels = [];
        public string Quote = "";
    }

    /// <summary>
    /// The data lines cover one case apiece: list separators with doubled quotes, a repeated key,
    /// letters in an int column, and a line with too few cells.
    /// </summary>
    const string Sheet =
        "// exported sheet\n"
        + "// second comment\n"
        + "Guns\n"
        + "Name\tCount\tLevels\tQuote\n"
        + "string\tint\tint[]\tstring|note\n"
        + "AK\t3\t1|2;3\t\"say \"\"hi\"\"\"\n"
        + "AK\t9\t\t\n"
        + "Colt\tlots\t\tplain\n"
        + "Short\t1\n";

    [Fact]
    public void A_sheet_reads_its_header_and_keeps_the_first_row_of_each_key()
    {
        var query = CvsQuery.FromHeaderDataString(Sheet);
        Assert.True(query.IsValid);
        Assert.Equal("Guns", query.Name);
        // Lines count from zero: two comments, the name, the columns and the types take 0 to 4, so
        // the data starts at 5.
        Assert.Equal(5, query.StartLine);
        Assert.Equal(["string", "int", "int[]", "string"], query.Headers.Select(h => h.Type));
        Assert.Equal("note", query.Headers[3].Extra);

        var rows = query.DeserializeRowsString(typeof(Row), Sheet).Cast<Row>().ToList();
        // The second AK is dropped (first wins); "Short" has too few cells and is skipped.
        Assert.Equal(["AK", "Colt"], rows.Select(r => r.Name));
        Assert.Equal(3, rows[0].Count);
        // Both | and ; separate list items, so 1|2;3 gives three numbers.
        Assert.Equal([1, 2, 3], rows[0].Levels);
        Assert.Equal("say \"hi\"", rows[0].Quote);
        Assert.Equal(0, rows[1].Count); // letters for a number stay zero
        Assert.Empty(rows[1].Levels);
    }

    [Theory]
    [InlineData("Sheet\nA\tB\nint\n")] // type line one cell short
    [InlineData("Sheet\nA\tB\n")] // no type line
    [InlineData("Sheet\n\nint\n")] // empty name line
    public void A_header_with_a_missing_or_uneven_line_is_not_valid(string text) =>
        Assert.False(CvsQuery.FromHeaderDataString(text).IsValid);

    public struct Pair
    {
        public int A;
        public float B;
    }

    enum Kind
    {
        Walker,
        Runner,
    }

    [Fact]
    public void Cells_convert_to_records_enumerations_and_flags()
    {
        var pair = (Pair)DataUtil.ObjectGet("4|2.5", typeof(Pair))!;
        Assert.Equal((4, 2.5f), (pair.A, pair.B));
        // An unreadable part leaves its own field at zero and keeps the others, whereas an
        // unreadable plain int, as with abc below, gives null.
        var partial = (Pair)DataUtil.ObjectGet("4|x", typeof(Pair))!;
        Assert.Equal((4, 0f), (partial.A, partial.B));
        Assert.Equal(Kind.Runner, DataUtil.ObjectGet("Runner", typeof(Kind)));
        Assert.Equal(true, DataUtil.ObjectGet("true", typeof(bool)));
        Assert.Null(DataUtil.ObjectGet("abc", typeof(int)));
        Assert.True(DataUtil.IsSmallIntegralValue((ushort)3));
        Assert.False(DataUtil.IsSmallIntegralValue(3.0));
        Assert.Equal(0, DataUtil.GetLastElement(Array.Empty<int>()));
    }
}
