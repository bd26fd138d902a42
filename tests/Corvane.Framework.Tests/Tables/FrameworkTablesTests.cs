/*
 * Covers tables that the framework itself ships: field lookup in TrackingConfig, merging of
 * TrackingLogs and CSV reading of ConfigLog. Rows are built in memory or from short text, so no
 * data files are needed.
 */
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tests.Tables;

public class FrameworkTablesTests
{
    [Fact]
    public void FieldValueIsTheFirstRowsAndAnAbsentNameIsNone()
    {
        using var log = new LogCapture();
        var table = TrackingConfig.FromRows([
            new() { FieldName = "Key", FieldValue = "1" },
            new() { FieldName = "Key", FieldValue = "2" },
        ]);
        // Of two rows with one key the first wins, and the duplicate is logged once.
        Assert.Equal("1", table.GetFieldValue("Key"));
        Assert.Equal("1", table.Index_FieldName["Key"].FieldValue);
        Assert.Equal(1, log.Count("Duplicated Value Key"));
        // The lookup is case-sensitive, and an absent name gives null.
        Assert.Null(table.GetFieldValue("key"));
    }

    [Fact]
    public void TablesWithoutIndexMergeAsAPlainUnion()
    {
        TrackingLogsData Row() => new() { TrackingName = "e", Params = ["a"] };
        var table = TrackingLogs.FromRows([Row()]);
        // With no unique index, equal rows are not matched up: 1 + 1 gives 2.
        table.Merge(TrackingLogs.FromRows([Row()]));
        Assert.Equal(2, table.dataArray.Length);
    }

    [Fact]
    public void FrameworkTablesReadFromCsv()
    {
        var table = ConfigLog.FromCsv(
            "Key,Console,Social,Google,Telemetry,Infos\nBASE_INFO,1,0,0,0,UserId;Language\n",
            "ConfigLog.csv"
        );
        Assert.Equal(["UserId", "Language"], table.Index_Key["BASE_INFO"].Infos);
    }
}
