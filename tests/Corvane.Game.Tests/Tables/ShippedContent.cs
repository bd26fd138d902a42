using Corvane.Framework.Tables;
using Corvane.Game.Tables;

namespace Corvane.Game.Tests.Tables;

/// <summary>The tables as shipped in the content project, read from their CSV files.</summary>
static class ShippedContent
{
    static readonly Lock gate = new();

    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.slnx")))
                dir = dir.Parent;
            return Path.Combine(dir!.FullName, "src", "Corvane.Content");
        }
    }

    /// <summary>A fresh set of every game table, so that a test may replace tables in it.</summary>
    public static TableSet Load(List<ConfigCellError>? errors = null)
    {
        lock (gate)
        {
            Engine.Assets.Assets.Reset();
            Engine.Assets.Assets.ContentRoot = Root;
            try
            {
                return TableSet.Load(errors);
            }
            finally
            {
                Engine.Assets.Assets.Reset();
            }
        }
    }

    /// <summary>Replaces a table of the set by one whose rows went through <paramref name="change"/>.</summary>
    public static void Change<T, TRow>(this TableSet set, Func<List<TRow>, IEnumerable<TRow>> change)
        where T : BaseConfig<T, TRow>, new()
        where TRow : struct => set.Add(BaseConfig<T, TRow>.FromRows([.. change([.. set.Get<T>().dataArray])]));

    public static List<TRow> Edit<TRow>(this List<TRow> rows, int index, Func<TRow, TRow> edit)
    {
        rows[index] = edit(rows[index]);
        return rows;
    }
}
