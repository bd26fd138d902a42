namespace Corvane.Framework.Tweens;

/// <summary>What a waiter needs of an animation: whether it stopped, plays or finished.</summary>
public interface IAnimationWait
{
    bool IsStop();

    bool IsPlaying();

    bool IsFinish();
}
