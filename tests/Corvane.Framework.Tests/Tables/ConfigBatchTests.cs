/*
 * Checks how ConfigBatch.Load treats a table in its Singleton, Merge and Normal modes, and how
 * many stack names the framework lists. The nested tables share one row type but hold separate
 * static instances. StackTable is published by the first test, while the second test depends on
 * UnregisteredTable staying unpublished for the whole run.
 */
using Corvane.Framework.Context;
using Corvane.Framework.Tables;
using R3;

namespace Corvane.Framework.Tests.Tables;

public class ConfigBatchTests
{
    public struct StackRow
    {
        public string Id;
        public int Value;
    }

    public sealed class StackTable : BaseConfig<StackTable, StackRow>
    {
        public StackTable() => Index_Id = AddIndex(static r => r.Id);

        public Dictionary<string, StackRow> Index_Id { get; }
    }

    /// <summary>
    /// Must not be loaded as a singleton by a test here, because the merge test needs its Instance
    /// to be null.
    /// </summary>
    public sealed class UnregisteredTable : BaseConfig<UnregisteredTable, StackRow>;

    [Fact]
    public void SingletonStackRegistersAndPublishesUnderTheFullClassName()
    {
        var handle = new ContextProperty<StackTable>();
        var seen = new List<StackTable?>();
        handle.Subscribe(t => seen.Add(t));
        var table = StackTable.FromRows([new StackRow { Id = "a", Value = 1 }]);
        var stack = new ConfigBatch(ConfigBatch.BatchMode.Singleton, null, table);
        using var log = new LogCapture();

        stack.Load();
        // Replaces the instance with itself, which logs the override line but gives subscribers no
        // second raise.
        stack.Load();

        Assert.Same(table, StackTable.Instance);
        Assert.Same(table, handle.Value);
        Assert.Equal(typeof(StackTable).FullName, handle.Key);
        Assert.Equal(2, seen.Count); // the initial value, then one raise: the same object again raises nothing
        Assert.True(log.Count("Override singleton!!!!!!!!") >= 1);

        // Both tables hold key "a"; the incoming row wins, so the published table's value goes
        // from 1 to 2.
        new ConfigBatch(
            ConfigBatch.BatchMode.Merge,
            StackTable.FromRows([new StackRow { Id = "a", Value = 2 }])
        ).Load();
        Assert.Equal(2, StackTable.Instance!.Index_Id["a"].Value);
        Assert.Equal(2, seen.Count); // a merge publishes nothing
    }

    [Fact]
    public void MergeWithoutInstanceAndNormalModeChangeNothing()
    {
        var rows = new[] { new StackRow { Id = "a" } };
        new ConfigBatch(ConfigBatch.BatchMode.Merge, UnregisteredTable.FromRows(rows)).Load();
        new ConfigBatch(ConfigBatch.BatchMode.Normal, UnregisteredTable.FromRows(rows)).Load();
        Assert.Null(UnregisteredTable.Instance);
        // Published tables are stored in the context under their full type name, so a missing key
        // shows that neither load registered anything.
        Assert.False(UserContext.Instance.Has(typeof(UnregisteredTable).FullName!));
    }

    [Fact]
    public void ThereAreTwoEarlyAndTwentyFiveLaterStacks()
    {
        Assert.Equal(2, ConfigStackNames.Early.Count);
        Assert.Equal(25, ConfigStackNames.Later.Distinct().Count());
        Assert.Contains(ConfigStackNames.MissionV2, ConfigStackNames.Later);
    }
}
