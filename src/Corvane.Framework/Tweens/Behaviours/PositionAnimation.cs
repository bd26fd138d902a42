using System.Numerics;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Slides its entities in from, or out to, an offset of their local position.</summary>
public sealed class PositionAnimation : AnimationBehavior
{
    public PositionEntity[] entities = [];
    public PositionEntityAnimation? entitiesPlugin;

    public override void SetAnimation(IAnimationControl anim) =>
        Stagger(
            anim,
            entities,
            entitiesPlugin?.GetPositionEntities(),
            (control, entity, delay) =>
            {
                if (entity.TransformObject is not { } t)
                    return false;
                var p = t.LocalPosition;
                var shifted = p + new Vector3(entity.PositionOffset, 0);
                Vector3? to = entity.AnimationTemplate switch
                {
                    PositionAnimationType.FromPos => p,
                    PositionAnimationType.ToPos => shifted,
                    _ => null,
                };
                if (to is { } end)
                {
                    if (entity.AnimationTemplate == PositionAnimationType.FromPos)
                        t.LocalPosition = shifted;
                    var target = new EngineTransform(t);
                    control.Add(
                        TransformAnimation.Position(
                            target,
                            end,
                            animationDuration,
                            GetAnimationFunction(),
                            delay,
                            endDelay
                        ),
                        false
                    );
                }
                return true;
            }
        );
}
