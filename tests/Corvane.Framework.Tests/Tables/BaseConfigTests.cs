/*
 * Pins down the rules of config tables: how rows are indexed by key and grouped by kind, who wins
 * when tables are combined, and how a table becomes the shared instance. ItemTable stands for a
 * game table, FrameworkItemTable for one with the framework's stricter rules, and ListTable for
 * one merged without a key index. Row order is part of the contract, so results are compared as
 * text such as "A1 B2", key followed by level.
 */
using static Corvane.Framework.Tests.Tables.ItemTable;

namespace Corvane.Framework.Tests.Tables;

public class BaseConfigTests
{
    static string[] Keys<T>(IEnumerable<T> rows, Func<T, string> key) => [.. rows.Select(key)];

    static string Levels(ItemRow[] rows) => string.Join(" ", rows.Select(r => $"{r.Key}{r.Level}"));

    [Fact]
    public void EmptyTableEnablesToEmptyArrayAndDictionaries()
    {
        // A table can arrive with no array at all; OnEnable has to turn that into empty
        // collections that callers can read without null checks.
        var table = new ItemTable { dataArray = null! };
        table.OnEnable();
        Assert.Empty(table.dataArray);
        Assert.Empty(table.Index_Key);
        Assert.Empty(table.Group_Kind);
    }

    [Fact]
    public void DuplicateKeyIsLoggedOnceAndTheFirstRowStaysIndexed()
    {
        using var log = new LogCapture();
        // The second A is left out of the key index only: it still counts in the group and in the
        // query, which both see three rows.
        var table = ItemTable.FromRows([Row("A", 1, Kind.Walker), Row("B", 1, Kind.Walker), Row("A", 2, Kind.Walker)]);

        Assert.Equal(1, table.Index_Key["A"].Level);
        Assert.Equal(1, log.Count("Duplicated Value A"));
        Assert.Equal(3, table.Group_Kind[Kind.Walker].Length);
        Assert.Equal(3, table.Query(static r => r.Kind == Kind.Walker).Length);
    }

    [Fact]
    public void GroupsFollowFirstAppearanceAndTableOrder()
    {
        // Runner comes first because row A has it, whatever the order of the enum; inside a group
        // the rows keep their table order.
        var table = ItemTable.FromRows([Row("A", 1, Kind.Runner), Row("B", 2, Kind.Walker), Row("C", 3, Kind.Runner)]);
        Assert.Equal([Kind.Runner, Kind.Walker], table.Group_Kind.Keys);
        Assert.Equal("A1 C3", Levels(table.Group_Kind[Kind.Runner]));
    }

    /// <summary>
    /// Mine is A1 B1 and theirs is B2 C1. A game merge lets the incoming B2 take the place of B1
    /// and appends C1. Add-in and framework merge keep the existing B1 and only append C1.
    /// </summary>
    public static TheoryData<string, string> MergeCases =>
        new()
        {
            { "game merge", "A1 B2 C1" },
            { "add in", "A1 B1 C1" },
            { "framework merge", "A1 B1 C1" },
        };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void MergeRulesDecideWhoWinsPerKey(string operation, string expected)
    {
        ItemRow[] mine = [Row("A", 1), Row("B", 1)],
            theirs = [Row("B", 2), Row("C", 1)];
        ItemRow[] result;
        if (operation == "framework merge")
        {
            var table = FrameworkItemTable.FromRows(mine);
            table.Merge(FrameworkItemTable.FromRows(theirs));
            result = table.dataArray;
            Assert.Equal(1, table.Index_Key["B"].Level);
        }
        else
        {
            var table = ItemTable.FromRows(mine);
            if (operation == "game merge")
                table.Merge(ItemTable.FromRows(theirs));
            else
                table.AddInData(ItemTable.FromRows(theirs));
            result = table.dataArray;
            // Whichever row won in the array must also be the one the index returns.
            Assert.Equal(result.First(r => r.Key == "B").Level, table.Index_Key["B"].Level);
            Assert.Equal(3, table.Index_Key.Count);
        }
        Assert.Equal(expected, Levels(result));
    }

    /// <summary>
    /// The repeated B inside the table collapses as well, not only the copies that come from the
    /// other table.
    /// </summary>
    [Fact]
    public void MergeOfIdenticalTablesKeepsEachRowOnce()
    {
        ItemRow[] rows = [Row("A", 1), Row("B", 1), Row("B", 1)];
        var table = ItemTable.FromRows(rows);
        table.Merge(ItemTable.FromRows(rows));
        Assert.Equal("A1 B1", Levels(table.dataArray));
    }

    [Fact]
    public void MergeWithoutIndexKeepsRowsWhoseListsAreOtherObjects()
    {
        var shared = new List<int> { 1 };
        var a = new ItemRow { Key = "A", Costs = shared };
        // Four rows go in and three remain. Row a is present in both tables and collapses, while
        // the other two hold separate lists, which are compared by reference and not by content.
        var table = ListTable.FromRows([a, new ItemRow { Key = "A", Costs = [1] }]);
        table.Merge(ListTable.FromRows([a, new ItemRow { Key = "A", Costs = [1] }]));
        Assert.Equal(3, table.dataArray.Length); // the shared list is one row; the equal-looking lists stay apart
    }

    /// <summary>
    /// A table of another class, or null, is ignored without an exception, and the index stays the
    /// same object with the same keys.
    /// </summary>
    [Fact]
    public void OperationsWithAnotherClassChangeNothing()
    {
        var table = ItemTable.FromRows([Row("A", 1)]);
        var index = table.Index_Key;
        table.OverrideData(FrameworkItemTable.FromRows([Row("Z")]));
        table.Merge(ListTable.FromRows([Row("Z")]));
        table.Merge(null);
        Assert.Equal("A1", Levels(table.dataArray));
        Assert.Same(index, table.Index_Key);
        Assert.Equal(["A"], index.Keys);
    }

    /// <summary>
    /// The dictionaries are refilled in place, so code that kept a reference to Index_Key sees the
    /// new rows. The row array is not shared with the source table.
    /// </summary>
    [Fact]
    public void OverrideReplacesRowsAndRebuildsTheLiveDictionaries()
    {
        var table = ItemTable.FromRows([Row("A", 1, Kind.Walker)]);
        var index = table.Index_Key;
        var other = ItemTable.FromRows([Row("B", 2, Kind.Runner)]);
        table.OverrideData(other);

        Assert.Same(index, table.Index_Key);
        Assert.Equal(["B"], index.Keys);
        Assert.Equal([Kind.Runner], table.Group_Kind.Keys);
        Assert.NotSame(other.dataArray, table.dataArray);
    }

    [Fact]
    public void SetDataAloneLeavesTheIndexOnTheOldRows()
    {
        var table = ItemTable.FromRows([Row("A")]);
        // SetData swaps only the rows; lookups go on answering from the old ones until
        // BuildIndexers is called.
        table.SetData([Row("B")]);
        Assert.Equal(["A"], table.Index_Key.Keys);
        table.BuildIndexers();
        Assert.Equal(["B"], table.Index_Key.Keys);
    }

    [Fact]
    public void RegistrationMergesIntoTheInstanceAndLogsAnOverride()
    {
        Framework.Systems.FrameworkProcess.Reset(); // no ItemTable registered yet
        using var log = new LogCapture();
        var registered = ItemTable.FromRows([Row("A", 1)]);
        registered.Singleton();
        // The first registration finds no instance and logs nothing; this one, even with the same
        // object, is the single override counted below.
        registered.Singleton();
        Assert.Same(registered, ItemTable.Instance);
        Assert.Equal(1, log.Count("Override singleton!!!!!!!!"));

        var incoming = ItemTable.FromRows([Row("A", 2), Row("B", 1)]);
        // Merge without an argument works on the registered instance: A2 replaces its A1 and B1 is
        // appended.
        incoming.Merge();
        Assert.Equal("A2 B1", Levels(registered.dataArray));
        Assert.Equal("A2 B1", Levels(incoming.dataArray)); // the stack's own table is left as it was read

        var clone = new ItemTable();
        // Copies the rows of the registered instance into this table, which was never registered
        // itself.
        clone.CloneInstanceData();
        Assert.Equal("A2 B1", Levels(clone.dataArray));
        Assert.Empty(clone.Index_Key); // cloning rebuilds nothing
    }

    /// <summary>
    /// Both calls leave a framework table as it was; Merge is the way to add rows to it.
    /// </summary>
    [Fact]
    public void FrameworkTablesIgnoreOverrideAndAddIn()
    {
        var table = FrameworkItemTable.FromRows([Row("A", 1)]);
        table.OverrideData(FrameworkItemTable.FromRows([Row("B")]));
        table.AddInData(FrameworkItemTable.FromRows([Row("C")]));
        Assert.Equal(["A"], Keys(table.dataArray, r => r.Key));
    }
}
