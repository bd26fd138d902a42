namespace Corvane.Framework.Views.NodeData;

/// <summary>One authored list of texts by key.</summary>
public sealed class KeyListData
{
    public string Key = "";
    public List<string> Value = [];
}
