using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Collects every marked object at or below its own, in hierarchy order, as PositionEntity records.</summary>
public sealed class PositionEntityAnimation : Behaviour
{
    public int MaxEntity = -1; // no limit when 0 or less
    public PositionAnimationType AnimationTemplate;
    public Vector2 PositionOffset;

    public List<PositionEntity> GetPositionEntities()
    {
        var found = new List<PositionEntity>();
        foreach (var marker in SceneObject.GetComponentsInChildren<TransformAnimationEntity>())
        {
            if (MaxEntity > 0 && found.Count >= MaxEntity)
                break;
            found.Add(
                new PositionEntity
                {
                    TransformObject = marker.Transform,
                    AnimationTemplate = AnimationTemplate,
                    PositionOffset = PositionOffset,
                }
            );
        }
        return found;
    }
}
