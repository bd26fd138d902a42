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
                var e = t.LocalEulerAngles;
                var turned = e + entity.RotationOffset;
                bool from = entity.AnimationTemplate == RotationAnimationType.FromRotation;
                if (from || entity.AnimationTemplate == RotationAnimationType.ToRotation)
                {
                    if (from)
                        t.LocalEulerAngles = turned;
                    var target = new EngineTransform(t);
                    control.Add(
                        TransformAnimation.Rotation(
                            target,
                            from ? e : turned,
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
