namespace Corvane.Framework.Tweens;

/// <summary>A wait whose state is set by its owner.</summary>
public sealed class AnimationWait : IAnimationWait
{
    AnimationWaitState state;

    public void SetState(AnimationWaitState state) => this.state = state;

    public bool IsStop() => state == AnimationWaitState.Stop;

    public bool IsPlaying() => state == AnimationWaitState.Playing;

    public bool IsFinish() => state == AnimationWaitState.Finish;
}
