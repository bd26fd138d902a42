namespace Corvane.Framework.Tables;

/// <summary>A cell (or a whole file) that did not read. <see cref="Row"/> is the line in the file, the header being 1.</summary>
public sealed record ConfigCellError(string File, int Row, string Column, string Message)
{
    public override string ToString() =>
        Row <= 0 ? $"{File}: {Message}"
        : Column.Length == 0 ? $"{File}: row {Row}: {Message}"
        : $"{File}: row {Row}, column {Column}: {Message}";
}
