using Corvane.Framework.Tables;

namespace Corvane.Game.Tables;

/// <summary>
/// A set of loaded tables that the content check reads, one per class. A class that was not added reads as an empty
/// table, so a check over a partial set sees no rows rather than failing.
/// </summary>
public sealed class TableSet
{
    readonly Dictionary<Type, BaseConfig> tables = [];

    /// <summary>Reads every game table from the content root; unreadable cells are added to <paramref name="errors"/>.</summary>
    public static TableSet Load(ICollection<ConfigCellError>? errors = null)
    {
        var set = new TableSet();
        foreach (var entry in GameTables.All)
            set.Add(entry.Load(errors));
        return set;
    }

    public static TableSet Of(params BaseConfig[] tables)
    {
        var set = new TableSet();
        foreach (var table in tables)
            set.Add(table);
        return set;
    }

    public TableSet Add(BaseConfig table)
    {
        tables[table.GetType()] = table;
        return this;
    }

    public T Get<T>()
        where T : BaseConfig, new()
    {
        if (tables.TryGetValue(typeof(T), out var table))
            return (T)table;
        var empty = new T();
        empty.OnEnable();
        tables[typeof(T)] = empty;
        return empty;
    }
}
