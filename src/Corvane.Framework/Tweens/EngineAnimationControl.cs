/*
 * Lets a clip player's clip be driven as an animation control. The constructor registers the clip
 * under a name, and Play starts it by that name. The state queries read the player's own playing
 * flag, so they do not tell which clip is running. Pausing, inverse and loop calls do nothing,
 * matching the support queries that answer false.
 */
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;

namespace Corvane.Framework.Tweens;

/// <summary>
/// Wraps one clip of a clip player. It never reports its end itself: an enclosing control notices it through
/// <see cref="IsFinish"/>.
/// </summary>
public sealed class EngineAnimationControl : IAnimationControl
{
    readonly ClipPlayer animation;
    readonly string clipName;

    public EngineAnimationControl(ClipPlayer animation, AnimationClip clip, string clipName)
    {
        this.animation = animation;
        this.clipName = clipName;
        animation.AddClip(clip, clipName);
    }

    public OnAnimationPlay? OnPlay { get; set; }

    public OnAnimationFinish? OnFinish { get; set; }

    public void Play()
    {
        // Handlers run before the clip starts.
        OnPlay?.Invoke(this);
        animation.Play(clipName);
    }

    public void Stop() => animation.Stop();

    public void Pause() { }

    public void Resume() { }

    public void SetInverseMode(bool inverse) { }

    public void SetLoopMode(bool loop) { }

    public bool IsInverseSupport() => false;

    public bool IsPauseSupport() => false;

    public bool IsLoopSupport() => false;

    public void Update() { }

    public bool IsPlaying() => animation.IsPlaying;

    public bool IsStop() => !animation.IsPlaying;

    public bool IsFinish() => !animation.IsPlaying;
}
