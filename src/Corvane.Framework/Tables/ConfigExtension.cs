using Corvane.Engine;

namespace Corvane.Framework.Tables;

/// <summary>Reads one setting by name from a name/value table.</summary>
public static class ConfigExtension
{
    public static string? GetFieldValue(this TrackingConfig table, string fieldName) =>
        Find(table.dataArray, static r => r.FieldName, static r => r.FieldValue, fieldName, nameof(TrackingConfig));

    public static string? GetFieldValue(this AdsConfig table, string fieldName) =>
        Find(table.dataArray, static r => r.FieldName, static r => r.FieldValue, fieldName, nameof(AdsConfig));

    public static string? GetFieldValue(this PaymentConfig table, string fieldName) =>
        Find(table.dataArray, static r => r.FieldName, static r => r.FieldValue, fieldName, nameof(PaymentConfig));

    /// <summary>The value of the first row with the name (rows in order, not the index); null with a warning when none has it.</summary>
    static string? Find<TRow>(
        TRow[] rows,
        Func<TRow, string> name,
        Func<TRow, string> value,
        string fieldName,
        string table
    )
    {
        foreach (var row in rows)
            if (string.Equals(name(row), fieldName, StringComparison.Ordinal))
                return value(row);
        Log.Warning($"{table} has no setting named {fieldName}.");
        return null;
    }
}
