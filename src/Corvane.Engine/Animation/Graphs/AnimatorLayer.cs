using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Engine.Animation.Graphs;

/// <summary>One layer of an animator graph. The first layer always has weight 1.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public AnimatorStateMachine StateMachine { get; } = new();

    public float DefaultWeight { get; set; } = 1;

    public LayerBlendMode Blending { get; set; } = LayerBlendMode.Override;

    /// <summary>The bones the layer poses; null for all.</summary>
    public AvatarMask? Mask { get; set; }

    /// <summary>Whether the animator's inverse-kinematics pass runs for this layer.</summary>
    public bool IKPass { get; set; }

    public AnimatorState AddState(string name, Clips.Motion? motion = null) => StateMachine.AddState(name, motion);
}
