using Corvane.Framework.Views.Utilities;

namespace Corvane.Framework.Tweens;

/// <summary>Recolours a graphic from the colour it had when the tween was made, reusing one colour record.</summary>
public sealed class GraphicAnimation : IAnimationControl
{
    readonly IGraphic target;
    readonly IColor value;
    readonly Color animValue = new(1, 1, 1, 1);
    readonly AnimationEffect animEffect = new();
    bool inverse;
    bool loop;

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
        animEffect.AddValueAnimation(from.GetR(), value.GetR(), duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.GetG(), value.GetG(), duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.GetB(), value.GetB(), duration, function, delay, endDelay);
        animEffect.AddValueAnimation(from.GetA(), value.GetA(), duration, function, delay, endDelay);
    }

    public OnAnimationPlay? OnInit { get; set; }

    public OnAnimationPlay? OnPlay { get; set; }

    public OnAnimationFinish? OnFinish { get; set; }

    public IColor Value => value;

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

    public void Play()
    {
        OnPlay?.Invoke(this);
        animEffect.Play(inverse, loop);
    }

    public void Stop() => animEffect.Stop();

    public void Pause() => animEffect.Pause();

    public void Resume() => animEffect.Resume();

    public void SetInverseMode(bool inverse) => this.inverse = inverse;

    public void SetLoopMode(bool loop) => this.loop = loop;

    public bool IsInverseSupport() => true;

    public bool IsPauseSupport() => false;

    public bool IsLoopSupport() => true;

    public void Update()
    {
        if (!animEffect.IsPlaying())
            return;
        animEffect.Update();
        animValue.SetRGBA(
            animEffect.GetAnimationValue(0),
            animEffect.GetAnimationValue(1),
            animEffect.GetAnimationValue(2),
            animEffect.GetAnimationValue(3)
        );
        target.SetColor(animValue);
        if (!animEffect.IsPlaying())
            OnFinish?.Invoke(this);
    }

    public bool IsPlaying() => animEffect.IsPlaying();

    public bool IsStop() => !animEffect.IsPlaying();

    public bool IsFinish() => !animEffect.IsPlaying();
}
