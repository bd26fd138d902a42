using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Collects every marked object at or below its own, in hierarchy order, as ScaleEntity records.</summary>
public sealed class ScaleEntityAnimation : Behaviour
{
    public int MaxEntity = -1; // no limit when 0 or less
    public ScaleAnimationType AnimationTemplate;
    public Vector2 TargetScale = Vector2.One;

    public List<ScaleEntity> GetScaleEntities()
    {
        var found = new List<ScaleEntity>();
        foreach (var marker in SceneObject.GetComponentsInChildren<TransformAnimationEntity>())
        {
            if (MaxEntity > 0 && found.Count >= MaxEntity)
                break;
            found.Add(
                new ScaleEntity
                {
                    TransformObject = marker.Transform,
                    AnimationTemplate = AnimationTemplate,
                    TargetScale = TargetScale,
                }
            );
        }
        return found;
    }
}
