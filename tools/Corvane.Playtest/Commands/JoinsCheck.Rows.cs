using System.Collections;
using System.Globalization;
using System.Reflection;
using Corvane.Framework.Tables;
using Corvane.Game.Tables;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>
    /// Each shipped row of a list column that declares <see cref="MinCountAttribute"/> holds as many items as its
    /// readers take; a row that holds fewer is a finding, by file, row and column (the header is row 1).
    /// </summary>
    internal static void ShortRows(IEnumerable<BaseConfig> tables, ICollection<string> findings)
    {
        foreach (var table in tables)
        {
            if (table.DataType is not { } rowType)
                continue;
            var needs = rowType
                .GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Select(f => (Field: f, Needs: f.GetCustomAttributes<MinCountAttribute>().ToArray()))
                .Where(static n => n.Needs.Length > 0)
                .ToArray();
            if (needs.Length == 0)
                continue;
            var rows = (Array)table.GetType().GetProperty("dataArray")!.GetValue(table)!;
            string file = $"Data/Tables/{table.GetType().Name}.csv";
            for (int i = 0; i < rows.Length; i++)
            {
                object row = rows.GetValue(i)!;
                foreach (var (field, fieldNeeds) in needs)
                {
                    int need = 0;
                    foreach (var n in fieldNeeds)
                        if (n.When is null || Cell(rowType, row, n.When) == n.Is)
                            need = Math.Max(need, n.Count);
                    int count = field.GetValue(row) is ICollection list ? list.Count : 0;
                    if (count < need)
                        findings.Add(
                            $"short: {file}: row {i + 2}, column {field.Name}: holds {count}, its readers take {need}"
                        );
                }
            }
        }
    }

    static string? Cell(Type rowType, object row, string column) =>
        rowType.GetField(column) is { } f ? Convert.ToString(f.GetValue(row), CultureInfo.InvariantCulture) : null;

    /// <summary>The shipped game tables, read from the content root.</summary>
    static IEnumerable<BaseConfig> ShippedTables() => GameTables.All.Select(static e => e.Load(null));
}
