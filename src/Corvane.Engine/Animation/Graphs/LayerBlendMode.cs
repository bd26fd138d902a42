namespace Corvane.Engine.Animation.Graphs;

public enum LayerBlendMode
{
    /// <summary>The layer's pose replaces the pose below, by the layer's weight, on the bones of its mask.</summary>
    Override,

    /// <summary>The layer's difference from the rest pose is added to the pose below, by the layer's weight.</summary>
    Additive,
}
