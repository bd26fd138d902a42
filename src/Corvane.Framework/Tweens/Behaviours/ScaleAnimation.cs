using System.Numerics;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>Scales its entities in from, or out to, a target scale (z 1).</summary>
public sealed class ScaleAnimation : AnimationBehavior
{
    public ScaleEntity[] entities = [];
    public ScaleEntityAnimation? entitiesPlugin;

    public override void SetAnimation(IAnimationControl anim)
    {
        if (anim is not AnimationControl control)
            return;
        var list = new List<ScaleEntity>(entities);
        if (entitiesPlugin is not null)
            list.AddRange(entitiesPlugin.GetScaleEntities());
        float delay = beginDelay;
        foreach (var entity in list)
        {
            if (entity.TransformObject is not { } t)
                continue;
            var s = t.LocalScale;
            var scaled = new Vector3(entity.TargetScale, 1);
            bool from = entity.AnimationTemplate == ScaleAnimationType.FromScale;
            if (from || entity.AnimationTemplate == ScaleAnimationType.ToScale)
            {
                if (from)
                    t.LocalScale = scaled;
                var target = new EngineTransform(t);
                control.Add(
                    TransformAnimation.Scale(
                        target,
                        from ? s : scaled,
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
