/*
 * Row types and tables that the table tests share, each table showing another shape of BaseConfig:
 * index and grouping, framework merge rule, no index, and a row with many cell types. A table
 * declares its lookups in its constructor by passing key selectors to AddIndex or AddGroup and
 * keeps the dictionaries they return.
 */
using System.Numerics;
using Corvane.Framework.Tables;

namespace Corvane.Framework.Tests.Tables;

public enum Kind
{
    None,
    Walker,
    Runner,
}

public struct ItemRow
{
    public string Key;
    public int Level;
    public Kind Kind;
    public List<int> Costs;
}

/// <summary>A game table with a unique key and a grouping.</summary>
public sealed class ItemTable : BaseConfig<ItemTable, ItemRow>
{
    public ItemTable()
    {
        Index_Key = AddIndex(static r => r.Key);
        Group_Kind = AddGroup(static r => r.Kind);
    }

    public Dictionary<string, ItemRow> Index_Key { get; }

    public Dictionary<Kind, ItemRow[]> Group_Kind { get; }

    /// <summary>
    /// Costs is left null on purpose, so a test that needs the list must set it itself.
    /// </summary>
    public static ItemRow Row(string key, int level = 0, Kind kind = Kind.None) =>
        new()
        {
            Key = key,
            Level = level,
            Kind = kind,
            Costs = null!,
        };
}

/// <summary>The framework form of the same table: the existing row wins a merge.</summary>
public sealed class FrameworkItemTable : BaseConfig<FrameworkItemTable, ItemRow>
{
    public FrameworkItemTable()
        : base(ConfigGeneration.Framework) => Index_Key = AddIndex(static r => r.Key);

    public Dictionary<string, ItemRow> Index_Key { get; }
}

/// <summary>A table with no unique index.</summary>
public sealed class ListTable : BaseConfig<ListTable, ItemRow>;

public readonly record struct MissionId(int Value) : IParsable<MissionId>
{
    public static MissionId Parse(string s, IFormatProvider? provider) =>
        TryParse(s, provider, out var id) ? id : throw new FormatException();

    /// <summary>
    /// "M7" gives 7. Null, "7" and "Mx" return false and leave result at its default, which Parse
    /// turns into a FormatException.
    /// </summary>
    public static bool TryParse(string? s, IFormatProvider? provider, out MissionId result)
    {
        result = default;
        if (s is null || !s.StartsWith('M') || !int.TryParse(s.AsSpan(1), out int n))
            return false;
        result = new MissionId(n);
        return true;
    }
}

/// <summary>
/// The field names are the CSV column names, so renaming one breaks the headers in the reader
/// tests.
/// </summary>
public struct CellRow
{
    public int Int;
    public long Long;
    public byte Byte;
    public float Float;
    public double Double;
    public bool Flag;
    public string Text;
    public Kind Kind;
    public List<string> Names;

    /// <summary>
    /// Overrides the ";" that the other list fields split on: "0.5|2" gives two weights.
    /// </summary>
    [ListSeparator('|')]
    public List<float> Weights;
    public int[] Levels;
    public Vector3 Where;
    public MissionId Mission;
}

public sealed class CellTable : BaseConfig<CellTable, CellRow>;
