/*
 * Turns each position entity into one position tween whenever the base class calls SetAnimation on
 * play. The listed entities come first, then those the optional plugin collects at that moment,
 * and Stagger gives each its delay. The tween itself is built by TweenTransform from the current
 * position and the offset one.
 */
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
                // With x at 100 and an offset of -50, FromPos jumps to 50 and slides back to 100,
                // while ToPos slides from 100 to 50.
                bool from = entity.AnimationTemplate == PositionAnimationType.FromPos;
                if (from || entity.AnimationTemplate == PositionAnimationType.ToPos)
                    TweenTransform(
                        control,
                        t,
                        from,
                        t.LocalPosition,
                        t.LocalPosition + new Vector3(entity.PositionOffset, 0),
                        static (t, v) => t.LocalPosition = v,
                        TransformAnimation.Position,
                        delay
                    );
                return true;
            }
        );
}
