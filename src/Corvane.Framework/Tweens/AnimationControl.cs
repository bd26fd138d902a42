using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens;

/// <summary>Groups tweens and plays, stops and waits on them together; views play three of them.</summary>
public class AnimationControl : Behaviour, IAnimationControl
{
    public virtual OnAnimationPlay? OnPlay { get; set; }

    public virtual OnAnimationFinish? OnFinish { get; set; }

    public virtual void Play()
    {
        OnPlay?.Invoke(this);
        Pending.Work();
    }

    public virtual void Stop() => Pending.Work();

    public virtual bool IsStop()
    {
        Pending.Work();
        return true;
    }

    public virtual bool IsPlaying()
    {
        Pending.Work();
        return false;
    }

    public virtual bool IsFinish()
    {
        Pending.Work();
        return true;
    }
}
