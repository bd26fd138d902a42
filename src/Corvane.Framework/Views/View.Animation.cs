using Corvane.Framework.Tweens;

namespace Corvane.Framework.Views;

public partial class View
{
    /// <summary>Enters <see cref="EAnimationState.AnimIn"/>.</summary>
    public void PlayStartInAnimation() => currentAnimationState = EAnimationState.AnimIn;

    /// <summary>Sets the state as a layer does when it shows the view again, dropping any animation still awaited.</summary>
    internal void ResetAnimation()
    {
        ReleaseAnimationBlock();
        currentAnimationState = EAnimationState.AnimIn;
    }

    /// <summary>One step of the enter animation: play the in animation, then the idle one once.</summary>
    internal void AdvanceAnimationState()
    {
        switch (currentAnimationState)
        {
            case EAnimationState.AnimIn:
                if (UIAnimationIn is not null)
                {
                    if (currentInOutAnim is not null)
                        return;
                    PlayAndBlockEvent(UIAnimationIn);
                    if (UIAnimationIn.IsPlaying())
                    {
                        Await(UIAnimationIn);
                        return;
                    }
                }
                currentAnimationState = EAnimationState.AnimIdle;
                break;
            case EAnimationState.AnimIdle:
                UIAnimationIdle?.Play();
                currentAnimationState = EAnimationState.None;
                break;
        }
    }

    public virtual IAnimationControl? PlayOutAnimation()
    {
        if (UIAnimationOut is null)
            return null;
        PlayAndBlockEvent(UIAnimationOut);
        if (!UIAnimationOut.IsPlaying())
        {
            currentAnimationState = EAnimationState.End;
            return null;
        }
        currentAnimationState = EAnimationState.AnimOut;
        Await(UIAnimationOut);
        return UIAnimationOut;
    }

    /// <summary>Plays the animation and blocks all input until it finishes.</summary>
    public virtual void PlayAndBlockEvent(IAnimationControl animation)
    {
        animation.Play();
        if (!animation.IsPlaying())
            return;
        Manager?.BlockEvent(true);
        if (blockingAnimation is not null && unblockHandler is not null)
            blockingAnimation.OnFinish -= unblockHandler;
        blockingAnimation = animation;
        unblockHandler ??= OnBlockingAnimationFinish;
        animation.OnFinish += unblockHandler;
    }

    public virtual IAnimationWait? GetAnimationWait() => currentInOutAnim;

    void Await(IAnimationControl animation)
    {
        currentInOutAnim = animation;
        inOutFinishHandler ??= OnInOutAnimationFinish;
        animation.OnFinish += inOutFinishHandler;
    }

    void OnInOutAnimationFinish(IAnimationControl animation)
    {
        if (!ReferenceEquals(animation, currentInOutAnim))
            return;
        animation.OnFinish -= inOutFinishHandler;
        currentInOutAnim = null;
        if (currentAnimationState == EAnimationState.AnimOut)
            currentAnimationState = EAnimationState.End;
        else if (currentAnimationState == EAnimationState.AnimIn)
            currentAnimationState = EAnimationState.AnimIdle;
    }

    void OnBlockingAnimationFinish(IAnimationControl animation)
    {
        animation.OnFinish -= unblockHandler;
        if (ReferenceEquals(animation, blockingAnimation))
            blockingAnimation = null;
        Manager?.BlockEvent(false);
    }

    /// <summary>
    /// A view that leaves its layer while an animation blocks input would never see that animation finish: drop
    /// the wait and switch the block off here.
    /// </summary>
    internal void ReleaseAnimationBlock()
    {
        if (currentInOutAnim is not null)
        {
            currentInOutAnim.OnFinish -= inOutFinishHandler;
            currentInOutAnim = null;
        }
        if (blockingAnimation is null)
            return;
        blockingAnimation.OnFinish -= unblockHandler;
        blockingAnimation = null;
        Manager?.BlockEvent(false);
    }
}
