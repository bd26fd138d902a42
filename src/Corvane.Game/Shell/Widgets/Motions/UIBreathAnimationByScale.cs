using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Motions;

/// <summary>Loops an element's scale along up to three curves, one per axis; an axis without a curve is left alone.</summary>
public sealed class UIBreathAnimationByScale : Behaviour
{
    public AnimationCurve? animationCurveScaleX;
    public AnimationCurve? animationCurveScaleY;
    public AnimationCurve? animationCurveScaleZ;

    [NotCopied]
    float elapsedTime;

    protected override void Update()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(
            At(animationCurveScaleX, s.X),
            At(animationCurveScaleY, s.Y),
            At(animationCurveScaleZ, s.Z)
        );
        elapsedTime += Time.DeltaTime;
    }

    float At(AnimationCurve? curve, float keep)
    {
        if (curve is not { Length: > 0 })
            return keep;
        float period = curve.EndTime;
        return curve.Evaluate(period > 0 ? elapsedTime % period : 0);
    }
}
