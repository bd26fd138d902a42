namespace Corvane.Game.DevTools.LevelArt;

/// <summary>A node of the caller's graph: its neighbours, its step costs and its distance estimate.</summary>
public abstract class NodeBase
{
    public List<NodeBase> Children = [];

    /// <summary>Cost of the step from here to <paramref name="node"/>, reached here from <paramref name="pre"/>.</summary>
    public abstract float DistanceToNode(NodeBase? pre, NodeBase node);

    public abstract float HeuristicToNode(NodeBase? pre, NodeBase end);

    /// <summary>The node can be entered.</summary>
    public abstract bool IsEmpty();

    public abstract void InitChildren();
}
