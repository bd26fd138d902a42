using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>An object that moves by <see cref="PositionOffset"/> from or to its local position.</summary>
public sealed class PositionEntity
{
    public Transform? TransformObject;
    public PositionAnimationType AnimationTemplate;
    public Vector2 PositionOffset;
}
