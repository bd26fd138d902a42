namespace Corvane.Framework.Tweens;

/// <summary>
/// A tween driven by one <see cref="AnimationEffect"/>: playing, stopping, the inverse and loop modes and the finish
/// call are the same for each; a form puts the effect's values on its target every frame.
/// </summary>
public abstract class EffectAnimation : IAnimationControl
{
    protected readonly AnimationEffect animEffect = new();
    bool inverse;
    bool loop;

    public OnAnimationPlay? OnPlay { get; set; }

    public OnAnimationFinish? OnFinish { get; set; }

    /// <summary>Puts the effect's current values on the target.</summary>
    protected abstract void Apply();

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
        Apply();
        if (!animEffect.IsPlaying())
            OnFinish?.Invoke(this);
    }

    public bool IsPlaying() => animEffect.IsPlaying();

    public bool IsStop() => !animEffect.IsPlaying();

    public bool IsFinish() => !animEffect.IsPlaying();
}
