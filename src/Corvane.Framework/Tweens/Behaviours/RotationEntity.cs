using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>An object that turns by <see cref="RotationOffset"/> degrees from or to its local rotation.</summary>
public sealed class RotationEntity
{
    public Transform? TransformObject;
    public RotationAnimationType AnimationTemplate;
    public Vector3 RotationOffset;
}
