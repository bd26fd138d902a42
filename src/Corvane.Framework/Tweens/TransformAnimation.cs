/*
 * Tweens a position, rotation or scale as three float tracks, one each for X, Y and Z. Each
 * factory reads the matching start value from the target and passes it with a TransformType to the
 * private constructor, which adds the tracks. Apply samples them into a vector and uses the type
 * to pick the setter.
 */
using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Framework.Tweens;

/// <summary>
/// Moves, turns or scales a target from the value it had when the tween was made; a replay starts again from
/// that captured value. Angles are interpolated component by component, in degrees.
/// </summary>
public sealed partial class TransformAnimation : EffectAnimation
{
    readonly ITransform target;
    readonly Vector3 value;
    readonly TransformType type;

    TransformAnimation(
        ITransform target,
        Vector3 from,
        Vector3 value,
        TransformType type,
        IFunctionAnimation function,
        float duration,
        float delay,
        float endDelay
    )
    {
        this.target = target;
        this.value = value;
        this.type = type;
        // Tracks are added in X, Y, Z order because Apply reads them back as indices 0, 1 and 2.
        animEffect.AddValueAnimation(from.X, value.X, duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.Y, value.Y, duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.Z, value.Z, duration, function, delay, endDelay);
    }

    public Vector3 Value => value;

    public TransformType Type => type;

    public static TransformAnimation Position(
        ITransform target,
        Vector3 position,
        float duration,
        IFunctionAnimation function,
        float delay = 0,
        float endDelay = 0
    ) => new(target, target.GetPosition(), position, TransformType.Translate, function, duration, delay, endDelay);

    public static TransformAnimation Rotation(
        ITransform target,
        Vector3 eulerRotation,
        float duration,
        IFunctionAnimation function,
        float delay = 0,
        float endDelay = 0
    )
    {
        // The rotation is read while the tween is being built, so a target without one, such as a
        // line point, throws here.
        var e = EulerAngles.FromQuaternion(target.GetRotation());
        // Only the start angles are normalised; the requested ones are used as given. From a start
        // of 350, a target of 360 spans 10 degrees, while a target of 0 spans 350 the other way.
        var from = new Vector3(Normalise(e.X), Normalise(e.Y), Normalise(e.Z));
        return new(target, from, eulerRotation, TransformType.Rotate, function, duration, delay, endDelay);
    }

    public static TransformAnimation Scale(
        ITransform target,
        Vector3 scale,
        float duration,
        IFunctionAnimation function,
        float delay = 0,
        float endDelay = 0
    ) => new(target, target.GetScale(), scale, TransformType.Scale, function, duration, delay, endDelay);

    static float Normalise(float degrees)
    {
        // The remainder keeps the sign of its input, so negatives need one more turn: -450 becomes
        // -90, then 270, while 450 gives 90 directly.
        degrees %= 360;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    protected override void Apply()
    {
        var v = new Vector3(
            animEffect.GetAnimationValue(0),
            animEffect.GetAnimationValue(1),
            animEffect.GetAnimationValue(2)
        );
        switch (type)
        {
            case TransformType.Translate:
                target.SetPosition(v);
                break;
            case TransformType.Scale:
                target.SetScale(v);
                break;
            case TransformType.Rotate:
                // The track values are degrees, so they become a quaternion only here, after
                // interpolation.
                target.SetRotation(EulerAngles.ToQuaternion(v));
                break;
        }
    }
}
