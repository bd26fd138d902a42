namespace Corvane.Framework.Tables;

/// <summary>The separator of a list column's items. Without it a list cell splits on ";".</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ListSeparatorAttribute(char separator) : Attribute
{
    public char Separator { get; } = separator;
}
