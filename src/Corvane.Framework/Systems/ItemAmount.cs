namespace Corvane.Framework.Systems;

/// <summary>A named amount.</summary>
public sealed class ItemAmount
{
    public string Name = "";
    public int Value;
}
