using Corvane.Engine.Maths;

namespace Corvane.Framework.Tweens;

/// <summary>A track curve shaped by an authored animation curve.</summary>
public sealed class CurveFunctionAnimation(AnimationCurve curveAnimation) : IFunctionAnimation
{
    readonly AnimationCurve curveAnimation = curveAnimation;

    public float GetValue(float start, float end, float t) => start + (end - start) * curveAnimation.Evaluate(t);
}
