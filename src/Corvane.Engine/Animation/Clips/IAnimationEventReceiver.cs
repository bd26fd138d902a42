namespace Corvane.Engine.Animation.Clips;

/// <summary>A component on an animated object that takes its clips' events as calls, without a message by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
