namespace Corvane.Game.Battle.Graphs;

/// <summary>A reusable nested graph: its declared inputs (with their defaults) and its units.</summary>
public sealed class SubgraphDefinition(string title)
{
    public string Title { get; } = title;

    public FlowGraph Graph { get; } = new(title);

    /// <summary>Declared inputs in order: key, type and the default a unit gets when it does not set the input.</summary>
    public List<(string Key, GraphType Type, GraphValue Default)> Inputs { get; } = [];

    public int IndexOf(string key)
    {
        for (int i = 0; i < Inputs.Count; i++)
            if (Inputs[i].Key == key)
                return i;
        return -1;
    }
}
