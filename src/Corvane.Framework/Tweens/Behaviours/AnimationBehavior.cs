using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens.Behaviours;

/// <summary>
/// Builds tweens for the animation control on its object each time the control plays, staggering its entities
/// by <see cref="animationDelay"/>. Durations and delays in unscaled seconds.
/// </summary>
public class AnimationBehavior : Behaviour
{
    public float beginDelay;
    public float endDelay;
    public float animationDelay = 0.1f;
    public float animationDuration = 0.3f;
    public EasingFunction.Ease function = EasingFunction.Ease.EaseOutCubic;
    public bool customCurveAnimation;
    public AnimationCurve curve = new();

    [NotCopied]
    OnAnimationPlay? playHandler;

    [NotCopied]
    AnimationControl? control;

    protected override void Awake()
    {
        if (!IsActiveAndEnabled)
            return;
        control = GetComponent<AnimationControl>();
        if (control is null)
            return;
        playHandler ??= SetAnimation;
        control.OnPlay += playHandler;
    }

    protected override void OnDestroy()
    {
        if (control is not null && playHandler is not null)
            control.OnPlay -= playHandler;
    }

    public IFunctionAnimation GetAnimationFunction() =>
        customCurveAnimation ? new CurveFunctionAnimation(curve) : new EasingFunctionAnimation(function);

    public virtual void SetAnimation(IAnimationControl anim) { }

    /// <summary>
    /// Lets each entity, then each of <paramref name="more"/>, add its tweens to the control at its delay: the first
    /// at <see cref="beginDelay"/>, each next <see cref="animationDelay"/> later. An entity for which
    /// <paramref name="add"/> answers false (it has nothing to move) takes no place in the stagger.
    /// </summary>
    protected void Stagger<T>(
        IAnimationControl anim,
        IEnumerable<T> entities,
        IEnumerable<T>? more,
        Func<AnimationControl, T, float, bool> add
    )
    {
        if (anim is not AnimationControl control)
            return;
        float delay = beginDelay;
        foreach (var entity in more is null ? entities : entities.Concat(more))
            if (add(control, entity, delay))
                delay += animationDelay;
    }

    /// <summary>
    /// Tweens one of a transform's vectors between <paramref name="now"/>, where it stands, and
    /// <paramref name="moved"/>: back from <paramref name="moved"/> (set there first) when <paramref name="from"/>,
    /// else out to it, starting after <paramref name="delay"/>.
    /// </summary>
    protected void TweenTransform(
        AnimationControl control,
        Transform t,
        bool from,
        Vector3 now,
        Vector3 moved,
        Action<Transform, Vector3> set,
        Func<ITransform, Vector3, float, IFunctionAnimation, float, float, TransformAnimation> tween,
        float delay
    )
    {
        if (from)
            set(t, moved);
        control.Add(
            tween(
                new EngineTransform(t),
                from ? now : moved,
                animationDuration,
                GetAnimationFunction(),
                delay,
                endDelay
            ),
            false
        );
    }
}
