namespace Corvane.Framework.Brain;

/// <summary>Scores an option from its scorers and leads to an action or a sub-selector.</summary>
public sealed class Qualifier : BrainItem
{
    /// <summary>Action id, -1 for none.</summary>
    public int Action = -1;

    /// <summary>Sub-selector id, -1 for none.</summary>
    public int Selector = -1;

    /// <summary>Tie-break between equal scores, one per level.</summary>
    public int[] Priorities = [];

    public List<int> Scorers = [];
    public Brain.IQualifier? Value;
}
