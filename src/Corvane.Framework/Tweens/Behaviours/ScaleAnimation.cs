/*
 * Turns each scale entity into one scale tween whenever the base class calls SetAnimation on play,
 * listed entities before those the optional plugin collects. Unlike an offset, the target scale is
 * absolute and does not depend on the current one.
 */
using System.Numerics;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Scales its entities in from, or out to, a target scale (z 1).</summary>
public sealed class ScaleAnimation : AnimationBehavior
{
    public ScaleEntity[] entities = [];
    public ScaleEntityAnimation? entitiesPlugin;

    public override void SetAnimation(IAnimationControl anim) =>
        Stagger(
            anim,
            entities,
            entitiesPlugin?.GetScaleEntities(),
            (control, entity, delay) =>
            {
                if (entity.TransformObject is not { } t)
                    return false;
                // With a scale of 2 and a target of 0, FromScale sets x and y to 0 and grows them
                // back to 2, while ToScale shrinks them from 2 to 0.
                bool from = entity.AnimationTemplate == ScaleAnimationType.FromScale;
                if (from || entity.AnimationTemplate == ScaleAnimationType.ToScale)
                    TweenTransform(
                        control,
                        t,
                        from,
                        t.LocalScale,
                        new Vector3(entity.TargetScale, 1),
                        static (t, v) => t.LocalScale = v,
                        TransformAnimation.Scale,
                        delay
                    );
                return true;
            }
        );
}
