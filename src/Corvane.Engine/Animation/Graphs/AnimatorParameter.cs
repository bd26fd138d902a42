namespace Corvane.Engine.Animation.Graphs;

/// <summary>A named input of an animator graph, with the value it takes at bind and rebind.</summary>
public sealed class AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0)
{
    public string Name { get; } = name;

    public int NameHash { get; } = Graphs.NameHash.Of(name);

    public AnimatorParameterType Type { get; } = type;

    /// <summary>The default as a number: the float, the integer, or 1 for true.</summary>
    public float DefaultValue { get; } = defaultValue;
}
