using System.Globalization;
using Corvane.Engine;

namespace Corvane.Framework.Tables;

/// <summary>
/// The one table template. A table is its row record, its keys and nothing repeated:
/// <code>
/// public sealed class GunConfig : BaseConfig&lt;GunConfig, GunConfigData&gt;
/// {
///     public GunConfig()
///     {
///         Index_GunName = AddIndex(static r =&gt; r.GunName);
///         Group_Rarity = AddGroup(static r =&gt; r.Rarity);
///     }
///     public Dictionary&lt;string, GunConfigData&gt; Index_GunName { get; }
///     public Dictionary&lt;RARITY_TYPE, GunConfigData[]&gt; Group_Rarity { get; }
/// }
/// </code>
/// Indexes and groupings are rebuilt in place (cleared and refilled), so readers may keep the dictionaries.
/// </summary>
/// <typeparam name="TTable">The table class itself.</typeparam>
/// <typeparam name="TRow">The row record: public fields named as the sheet's columns, in sheet order.</typeparam>
public abstract class BaseConfig<TTable, TRow> : BaseConfig
    where TTable : BaseConfig<TTable, TRow>, new()
    where TRow : struct
{
    readonly List<IRowKeys> indexes = [];
    readonly List<IRowKeys> groups = [];
    TRow[] _dataArray = [];

    protected BaseConfig(ConfigGeneration generation = ConfigGeneration.Game) => Generation = generation;

    public ConfigGeneration Generation { get; }

    /// <summary>The registered table of this class; null until one registers.</summary>
    public static TTable? Instance { get; private set; }

    /// <summary>The rows in sheet order.</summary>
    public TRow[] dataArray
    {
        get => _dataArray;
        set => _dataArray = value;
    }

    /// <summary>Where the table's file lies under the content root.</summary>
    public static string DefaultPath => $"Data/Tables/{typeof(TTable).Name}.csv";

    /// <summary>
    /// Reads the table from its CSV file under the content root and runs the enable step. A missing file or a bad cell
    /// is logged with file, row and column (and added to <paramref name="errors"/>); a bad cell keeps its default.
    /// </summary>
    public static TTable Load(string? path = null, ICollection<ConfigCellError>? errors = null)
    {
        path ??= DefaultPath;
        string? text = Engine.Assets.Assets.ReadText(path);
        if (text is null)
        {
            Report(new ConfigCellError(path, 0, "", "the table file is missing"), errors);
            return FromRows([]);
        }
        return FromCsv(text, path, errors);
    }

    /// <summary>Reads the table from CSV text; <paramref name="file"/> names it in error lines.</summary>
    public static TTable FromCsv(string text, string file, ICollection<ConfigCellError>? errors = null)
    {
        var found = new List<ConfigCellError>();
        var rows = ConfigTableReader.Read<TRow>(text, file, found);
        foreach (var error in found)
            Report(error, errors);
        var table = FromRows(rows);
        table.DataSource = Path.GetFileNameWithoutExtension(file);
        return table;
    }

    /// <summary>A table of these rows, enabled (indexes and groupings built).</summary>
    public static TTable FromRows(TRow[] rows)
    {
        var table = new TTable { _dataArray = rows };
        table.OnEnable();
        return table;
    }

    static void Report(ConfigCellError error, ICollection<ConfigCellError>? errors)
    {
        Log.Error(error.ToString());
        errors?.Add(error);
    }

    /// <summary>Declares a unique index, in declaration order; the first one declared decides merges.</summary>
    protected Dictionary<TKey, TRow> AddIndex<TKey>(Func<TRow, TKey> key)
        where TKey : notnull
    {
        if (indexes.Count == 2)
            throw new InvalidOperationException("A table has at most two unique indexes.");
        var index = new UniqueIndex<TKey>(key);
        indexes.Add(index);
        return index.Map;
    }

    /// <summary>Declares a grouping: key to the rows that carry it, in table order.</summary>
    protected Dictionary<TKey, TRow[]> AddGroup<TKey>(Func<TRow, TKey> key)
        where TKey : notnull
    {
        if (Generation == ConfigGeneration.Framework)
            throw new InvalidOperationException("Framework tables have no groupings.");
        if (groups.Count == 3)
            throw new InvalidOperationException("A table has at most three groupings.");
        var group = new Grouping<TKey>(key);
        groups.Add(group);
        return group.Map;
    }

    public override Type DataType => typeof(TRow);

    public override void SetData(IList<object> data)
    {
        var rows = new TRow[data.Count];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = (TRow)data[i];
        _dataArray = rows;
    }

    public override void Singleton()
    {
        if (Instance is not null)
            Log.Info("Override singleton!!!!!!!!");
        else
            TrackRegistration(static () => Instance = null);
        Instance = (TTable)this;
    }

    public override void Merge() => Instance?.Merge(this);

    public override void OverrideData()
    {
        if (Generation == ConfigGeneration.Game)
            Instance?.OverrideData(this);
    }

    public override void AddInData()
    {
        if (Generation == ConfigGeneration.Game)
            Instance?.AddInData(this);
    }

    /// <summary>Copies the registered table's rows into this one, without rebuilding.</summary>
    public override void CloneInstanceData()
    {
        if (Generation == ConfigGeneration.Game && Instance is { } instance)
            _dataArray = (TRow[])instance._dataArray.Clone();
    }

    public override void OnEnable()
    {
        _dataArray ??= [];
        BuildIndexers();
        BuildGroups();
    }

    /// <summary>
    /// Merges another table of this class: the union of distinct rows, then one row per key of the first unique
    /// index, standing where the key first appeared. Game tables keep the incoming row, framework tables the existing.
    /// </summary>
    public void Merge(BaseConfig? other)
    {
        if (other is TTable table)
            Combine(table, keepIncoming: Generation == ConfigGeneration.Game);
    }

    /// <summary>As <see cref="Merge(BaseConfig)"/>, but rows already here win: only new keys are added.</summary>
    public void AddInData(BaseConfig? other)
    {
        if (Generation == ConfigGeneration.Game && other is TTable table)
            Combine(table, keepIncoming: false);
    }

    /// <summary>Replaces every row by a copy of the other table's rows.</summary>
    public void OverrideData(BaseConfig? other)
    {
        if (Generation != ConfigGeneration.Game || other is not TTable table)
            return;
        _dataArray = (TRow[])table._dataArray.Clone();
        Rebuild();
    }

    void Combine(TTable other, bool keepIncoming)
    {
        // Rows compare field by field; list columns compare by identity, so equal-looking lists stay apart.
        var seen = new HashSet<TRow>(_dataArray.Length + other._dataArray.Length);
        var union = new List<TRow>(seen.Capacity);
        foreach (var row in _dataArray)
            if (seen.Add(row))
                union.Add(row);
        foreach (var row in other._dataArray)
            if (seen.Add(row))
                union.Add(row);
        _dataArray = indexes.Count > 0 ? indexes[0].Collapse(union, keepIncoming) : [.. union];
        Rebuild();
    }

    void Rebuild()
    {
        BuildIndexers();
        BuildGroups();
    }

    public TRow[] Query(Func<TRow, bool> predicate)
    {
        var result = new List<TRow>();
        foreach (var row in _dataArray)
            if (predicate(row))
                result.Add(row);
        return [.. result];
    }

    public void BuildIndexers()
    {
        foreach (var index in indexes)
            index.Build(_dataArray, DataSource);
    }

    public void BuildGroups()
    {
        foreach (var group in groups)
            group.Build(_dataArray, DataSource);
    }

    interface IRowKeys
    {
        void Build(TRow[] rows, string source);

        TRow[] Collapse(List<TRow> rows, bool keepLast);
    }

    static string KeyText<TKey>(TKey key) => string.Format(CultureInfo.InvariantCulture, "{0}", key);

    static void NoKey(string source) => Log.Error($"A row of {source} has no key; it is left out of the index.");

    sealed class UniqueIndex<TKey>(Func<TRow, TKey> key) : IRowKeys
        where TKey : notnull
    {
        public Dictionary<TKey, TRow> Map { get; } = [];

        public void Build(TRow[] rows, string source)
        {
            Map.Clear();
            foreach (var row in rows)
            {
                var k = key(row);
                if (k is null)
                    NoKey(source);
                else if (!Map.TryAdd(k, row))
                    Log.Error("Duplicated Value " + KeyText(k));
            }
        }

        /// <summary>One row per key, at the key's first position: the first or the last row that carries it.</summary>
        public TRow[] Collapse(List<TRow> rows, bool keepLast)
        {
            var slotOfKey = new Dictionary<TKey, int>(rows.Count);
            var result = new List<TRow>(rows.Count);
            foreach (var row in rows)
            {
                var k = key(row);
                if (k is null)
                    result.Add(row);
                else if (!slotOfKey.TryGetValue(k, out int slot))
                {
                    slotOfKey.Add(k, result.Count);
                    result.Add(row);
                }
                else if (keepLast)
                    result[slot] = row;
            }
            return [.. result];
        }
    }

    sealed class Grouping<TKey>(Func<TRow, TKey> key) : IRowKeys
        where TKey : notnull
    {
        public Dictionary<TKey, TRow[]> Map { get; } = [];

        public void Build(TRow[] rows, string source)
        {
            Map.Clear();
            var lists = new Dictionary<TKey, List<TRow>>();
            var order = new List<TKey>();
            foreach (var row in rows)
            {
                var k = key(row);
                if (k is null)
                {
                    NoKey(source);
                    continue;
                }
                if (!lists.TryGetValue(k, out var list))
                {
                    lists.Add(k, list = []);
                    order.Add(k);
                }
                list.Add(row);
            }
            foreach (var k in order)
                Map.Add(k, [.. lists[k]]);
        }

        public TRow[] Collapse(List<TRow> rows, bool keepLast) => [.. rows];
    }
}
