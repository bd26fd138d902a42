/*
 * Fades a graphic's red, green, blue and alpha as four separate tracks that share one curve,
 * duration and pair of delays. The Color factories build the tween, and the constructor reads the
 * start colour once. Apply then samples the four tracks and hands the blended colour to the
 * target.
 */
using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Tweens;

/// <summary>Recolours a graphic from the colour it had when the tween was made, reusing one colour record.</summary>
public sealed class GraphicAnimation : EffectAnimation
{
    readonly IGraphic target;
    readonly IColor value;
    /// <summary>
    /// Apply refills this object and passes the same reference each time, so a target that keeps it
    /// sees its stored colour change with the next Apply.
    /// </summary>
    readonly Color animValue = new(1, 1, 1, 1);

    GraphicAnimation(
        IGraphic target,
        IColor value,
        IFunctionAnimation function,
        float duration,
        float delay,
        float endDelay
    )
    {
        this.target = target;
        this.value = value;
        var from = target.GetColor();
        // The order of these four calls matters: Apply reads the tracks back by index, 0 to 3, as
        // red, green, blue and alpha.
        animEffect.AddValueAnimation(from.GetR(), value.GetR(), duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.GetG(), value.GetG(), duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.GetB(), value.GetB(), duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.GetA(), value.GetA(), duration, function, delay, endDelay);
    }

    public OnAnimationPlay? OnInit { get; set; }

    public static GraphicAnimation Color(
        IGraphic target,
        IColor color,
        float duration,
        IFunctionAnimation function,
        float delay = 0,
        float endDelay = 0
    ) => new(target, color, function, duration, delay, endDelay);

    public static GraphicAnimation Color(
        IGraphic target,
        System.Numerics.Vector4 color,
        float duration,
        IFunctionAnimation function,
        float delay = 0,
        float endDelay = 0
    ) => new(target, new Color(color), function, duration, delay, endDelay);

    protected override void Apply()
    {
        animValue.SetRGBA(
            animEffect.GetAnimationValue(0),
            animEffect.GetAnimationValue(1),
            animEffect.GetAnimationValue(2),
            animEffect.GetAnimationValue(3)
        );
        target.SetColor(animValue);
    }
}
