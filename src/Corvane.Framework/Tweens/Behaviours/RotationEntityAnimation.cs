using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Collects every marked object at or below its own, in hierarchy order, as RotationEntity records.</summary>
public sealed class RotationEntityAnimation : Behaviour
{
    public int MaxEntity = -1; // no limit when 0 or less
    public RotationAnimationType AnimationTemplate;
    public Vector3 RotationOffset;

    public List<RotationEntity> GetRotationEntities()
    {
        var found = new List<RotationEntity>();
        foreach (var marker in SceneObject.GetComponentsInChildren<TransformAnimationEntity>())
        {
            if (MaxEntity > 0 && found.Count >= MaxEntity)
                break;
            found.Add(
                new RotationEntity
                {
                    TransformObject = marker.Transform,
                    AnimationTemplate = AnimationTemplate,
                    RotationOffset = RotationOffset,
                }
            );
        }
        return found;
    }
}
