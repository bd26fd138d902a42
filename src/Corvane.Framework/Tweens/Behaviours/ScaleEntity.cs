using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>An object that scales from or to <see cref="TargetScale"/> (z stays 1).</summary>
public sealed class ScaleEntity
{
    public Transform? TransformObject;
    public ScaleAnimationType AnimationTemplate;
    public Vector2 TargetScale;
}
