namespace Corvane.Framework.Tweens;

/// <summary>A track curve given by an easing function.</summary>
public sealed class EasingFunctionAnimation(EasingFunction.Function? func) : IFunctionAnimation
{
    readonly EasingFunction.Function? func = func;

    public EasingFunctionAnimation(EasingFunction.Ease ease)
        : this(EasingFunction.GetEasingFunction(ease)) { }

    /// <summary>An unknown easing has no function, and fails here at the first update.</summary>
    public float GetValue(float start, float end, float t) =>
        (func ?? throw new InvalidOperationException("The tween has no easing function."))(start, end, t);
}
