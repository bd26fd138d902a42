namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Turns its entities in from, or out to, an offset of their local Euler angles (degrees).</summary>
public sealed class RotationAnimation : AnimationBehavior
{
    public RotationEntity[] entities = [];
    public RotationEntityAnimation? entitiesPlugin;

    public override void SetAnimation(IAnimationControl anim)
    {
        if (anim is not AnimationControl control)
            return;
        var list = new List<RotationEntity>(entities);
        if (entitiesPlugin is not null)
            list.AddRange(entitiesPlugin.GetRotationEntities());
        float delay = beginDelay;
        foreach (var entity in list)
        {
            if (entity.TransformObject is not { } t)
                continue;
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
            delay += animationDelay;
        }
    }
}
