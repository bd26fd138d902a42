namespace Corvane.Framework.Tables;

/// <summary>
/// How many items a list column must hold because a reader takes its items by position (the third effect value
/// needs three). With <see cref="When"/> and <see cref="Is"/> the need holds only for rows whose column
/// <see cref="When"/> reads <see cref="Is"/> (a kind of row that reads more items than another). The content check
/// reports every shipped row that holds fewer.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class MinCountAttribute(int count) : Attribute
{
    public int Count { get; } = count;

    /// <summary>The column that selects the rows this need holds for; null for every row.</summary>
    public string? When { get; set; }

    /// <summary>The value of <see cref="When"/>, as the cell writes it.</summary>
    public string? Is { get; set; }
}
