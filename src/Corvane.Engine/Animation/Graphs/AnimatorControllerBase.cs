using Corvane.Engine.Animation.Clips;

namespace Corvane.Engine.Animation.Graphs;

/// <summary>What an animator plays: a graph, or a graph with some of its clips replaced.</summary>
public abstract class AnimatorControllerBase(string name)
{
    public string Name { get; } = name;

    /// <summary>The graph of states and parameters.</summary>
    public abstract AnimatorController Graph { get; }

    /// <summary>Grows whenever the clips this controller resolves to change.</summary>
    public abstract int Version { get; }

    /// <summary>The clip that plays where the graph names <paramref name="clip"/>.</summary>
    public abstract AnimationClip Resolve(AnimationClip clip);

    public override string ToString() => Name;
}
