/*
 * Pins down how ConfigTableReader turns CSV text into CellRow structs and how it reports what it
 * can't read. The tests feed text through the Read helper, which returns the rows together with
 * the error list the reader filled, so bad input is checked as data and not as an exception. The
 * last test goes through CellTable.FromCsv to cover logging and table building as well.
 */
using System.Numerics;
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tests.Tables;

public class ConfigTableReaderTests
{
    /// <summary>
    /// Names the fields of CellRow. The bad cell test finds a cell's position through this order,
    /// so its array of good cells must follow the same order.
    /// </summary>
    const string Header = "Int,Long,Byte,Float,Double,Flag,Text,Kind,Names,Weights,Levels,Where,Mission";

    static (CellRow[] Rows, List<ConfigCellError> Errors) Read(string text)
    {
        var errors = new List<ConfigCellError>();
        return (ConfigTableReader.Read<CellRow>(text, "Data/Tables/CellTable.csv", errors), errors);
    }

    [Fact]
    public void ReadsEveryCellTypeInTheInvariantCulture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German uses a comma as the decimal mark and a dot for grouping, so a culture-bound parse
        // of "1.5" would not give 1.5.
        System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            // Quotes keep commas inside one cell. Lists split on ";" except Weights, whose field
            // carries ListSeparator('|').
            var (rows, errors) = Read(
                Header + "\n-3,3000000000,255,1.5,2.25,TRUE,\"a, \\n b\",Runner,x;y,0.5|2,1;2,\"1,2.5,-3\",M7\n"
            );
            Assert.Empty(errors);
            var r = Assert.Single(rows);
            Assert.Equal(
                (-3, 3_000_000_000L, (byte)255, 1.5f, 2.25, true),
                (r.Int, r.Long, r.Byte, r.Float, r.Double, r.Flag)
            );
            Assert.Equal("a, \\n b", r.Text); // a line break is the two characters, kept as written
            Assert.Equal(Kind.Runner, r.Kind);
            Assert.Equal(["x", "y"], r.Names);
            Assert.Equal([0.5f, 2f], r.Weights);
            Assert.Equal([1, 2], r.Levels);
            Assert.Equal(new Vector3(1, 2.5f, -3), r.Where);
            Assert.Equal(new MissionId(7), r.Mission);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void EmptyCellsAreEmptyValues()
    {
        // One empty cell for each header column. Lists come back empty and Text as "", not as
        // null.
        var (rows, errors) = Read(Header + "\n,,,,,,,,,,,,\n");
        Assert.Empty(errors);
        var r = Assert.Single(rows);
        Assert.Equal((0, "", Kind.None, false), (r.Int, r.Text, r.Kind, r.Flag));
        Assert.Empty(r.Names);
        Assert.Empty(r.Levels);
    }

    [Fact]
    public void ColumnsAreFoundByNameInAnyOrderAndNotesAreSkipped()
    {
        // The columns stand in reverse order, so a reader going by position would fail. The "#"
        // prefix keeps the note column from being reported as unknown.
        var (rows, errors) = Read(
            "Mission,Where,Levels,Weights,Names,Kind,#note,Text,Flag,Double,Float,Byte,Long,Int\nM1,,,,,Walker,anything,t,,,,,,42\n"
        );
        Assert.Empty(errors);
        Assert.Equal((42, "t", Kind.Walker), (rows[0].Int, rows[0].Text, rows[0].Kind));
    }

    /// <summary>
    /// Among the cases, 256 overflows a byte, "runner" differs from Runner only in case, 9 is no
    /// defined Kind, "1,2" lacks a third component and "7" lacks the leading M.
    /// </summary>
    public static TheoryData<string, string> BadCells =>
        new()
        {
            { "Int", "1.5" },
            { "Byte", "256" },
            { "Float", "1,5" },
            { "Flag", "yes" },
            { "Kind", "runner" },
            { "Kind", "9" },
            { "Levels", "1;x" },
            { "Where", "1,2" },
            { "Mission", "7" },
        };

    [Theory]
    [MemberData(nameof(BadCells))]
    public void BadCellIsReportedWithFileRowAndColumn(string column, string cell)
    {
        var names = Header.Split(',');
        var good = new[] { "1", "1", "1", "1", "1", "true", "t", "Walker", "a", "1", "1", "\"0,0,0\"", "M1" };
        var bad = (string[])good.Clone();
        // Quoted so that a value such as "1,5" stays one cell and does not shift the columns after
        // it.
        bad[Array.IndexOf(names, column)] = $"\"{cell}\"";

        var (rows, errors) = Read($"{Header}\n{string.Join(',', good)}\n{string.Join(',', bad)}\n");

        var error = Assert.Single(errors);
        // Rows are counted from 1 with the header included: header 1, good row 2, bad row 3.
        Assert.Equal(("Data/Tables/CellTable.csv", 3, column), (error.File, error.Row, error.Column));
        Assert.Contains("Data/Tables/CellTable.csv", error.ToString());
        Assert.Contains("row 3", error.ToString());
        Assert.Contains("column " + column, error.ToString());
        // A bad cell does not drop its row.
        Assert.Equal(2, rows.Length);
    }

    [Fact]
    public void UnknownAndMissingColumnsAreReported()
    {
        var (_, errors) = Read("Int,Intt\n1,2\n");
        Assert.Contains(errors, e => e.Column == "Intt" && e.Row == 1);
        Assert.Contains(errors, e => e.Column == "Text" && e.Message.Contains("missing"));
    }

    [Fact]
    public void RaggedRowIsReportedNotThrown()
    {
        var (_, errors) = Read(Header + "\n1,2\n");
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void LoadLogsEachErrorAndBuildsTheTable()
    {
        using var log = new LogCapture();
        var errors = new List<ConfigCellError>();
        // The bad cell reaches both the caller's list and the log, and the table still gets its
        // row.
        var table = CellTable.FromCsv(Header + "\nx,,,,,,,,,,,,\n", "Data/Tables/CellTable.csv", errors);
        Assert.Single(table.dataArray);
        Assert.Single(errors);
        Assert.Contains(log.Lines, l => l.Level == Corvane.Engine.LogLevel.Error && l.Text.Contains("column Int"));
        Assert.Equal("Data/Tables/CellTable.csv", CellTable.DefaultPath);
    }
}
