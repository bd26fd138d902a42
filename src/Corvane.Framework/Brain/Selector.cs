namespace Corvane.Framework.Brain;

/// <summary>Chooses one of its qualifiers.</summary>
public sealed class Selector : BrainItem
{
    public List<int> Qualifiers = [];
    public float minScoreThreshold;

    /// <summary>The resolved behaviour, cached on first use.</summary>
    public Brain.ISelector? Value;
}
