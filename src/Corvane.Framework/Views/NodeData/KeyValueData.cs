namespace Corvane.Framework.Views.NodeData;

/// <summary>One authored value by key.</summary>
public sealed class KeyValueData
{
    public string Key = "";
    public string Value = "";
}
