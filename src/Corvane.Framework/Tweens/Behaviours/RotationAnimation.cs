/*
 * Turns each rotation entity into one rotation tween whenever the base class calls SetAnimation on
 * play. Listed entities come first, then those the optional plugin collects at that moment, with
 * delays handed out by Stagger. TweenTransform receives the current angles and the same angles
 * plus the offset, and the template decides which of them is the end.
 */
namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Turns its entities in from, or out to, an offset of their local Euler angles (degrees).</summary>
public sealed class RotationAnimation : AnimationBehavior
{
    public RotationEntity[] entities = [];
    public RotationEntityAnimation? entitiesPlugin;

    public override void SetAnimation(IAnimationControl anim) =>
        Stagger(
            anim,
            entities,
            entitiesPlugin?.GetRotationEntities(),
            (control, entity, delay) =>
            {
                if (entity.TransformObject is not { } t)
                    return false;
                // With z at 30 and an offset of 90, FromRotation starts at 120 and turns back to
                // 30, while ToRotation ends at 120.
                bool from = entity.AnimationTemplate == RotationAnimationType.FromRotation;
                if (from || entity.AnimationTemplate == RotationAnimationType.ToRotation)
                    TweenTransform(
                        control,
                        t,
                        from,
                        t.LocalEulerAngles,
                        t.LocalEulerAngles + entity.RotationOffset,
                        static (t, v) => t.LocalEulerAngles = v,
                        TransformAnimation.Rotation,
                        delay
                    );
                return true;
            }
        );
}
