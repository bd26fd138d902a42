using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens;

/// <summary>
/// Groups tweens and plays, stops and waits on them together; views play three of them. The finish callbacks run
/// at every update in which all tweens are finished, so a handler that wants one call removes itself.
/// </summary>
public class AnimationControl : Behaviour, IAnimationControl
{
    [NotCopied]
    protected readonly List<IAnimationControl> listAnimation = [];
    protected bool inverseMode;
    protected bool loopMode;

    public virtual OnAnimationPlay? OnPlay { get; set; }

    public virtual OnAnimationFinish? OnFinish { get; set; }

    public IReadOnlyList<IAnimationControl> Animations => listAnimation;

    public IAnimationControl Add(IAnimationControl anim, bool play)
    {
        if (ReferenceEquals(anim, this))
            return anim;
        anim.SetInverseMode(inverseMode);
        anim.SetLoopMode(loopMode);
        listAnimation.Add(anim);
        if (play)
            anim.Play();
        return anim;
    }

    public virtual void Play()
    {
        // The play callbacks (entity behaviours) may append tweens, which play with the others.
        OnPlay?.Invoke(this);
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].Play();
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].Update();
    }

    public virtual void Stop()
    {
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].Stop();
    }

    public virtual void Pause()
    {
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].Pause();
    }

    public virtual void Resume()
    {
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].Resume();
    }

    public virtual void SetInverseMode(bool inverse)
    {
        inverseMode = inverse;
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].SetInverseMode(inverse);
    }

    public virtual void SetLoopMode(bool loop)
    {
        loopMode = loop;
        for (int i = 0; i < listAnimation.Count; i++)
            listAnimation[i].SetLoopMode(loop);
    }

    /// <summary>Drops every tween and every finish callback; the play callbacks stay.</summary>
    public void ResetAll()
    {
        SetInverseMode(false);
        OnFinish = null;
        listAnimation.Clear();
    }

    public virtual bool IsInverseSupport() => true;

    public virtual bool IsPauseSupport() => true;

    public virtual bool IsLoopSupport() => true;

    void IAnimationControl.Update() => Update();

    protected override void Update()
    {
        int n = listAnimation.Count;
        bool finished = true;
        for (int i = 0; i < n; i++)
        {
            listAnimation[i].Update();
            finished &= listAnimation[i].IsFinish();
        }
        if (finished)
            OnFinish?.Invoke(this);
    }

    public virtual bool IsStop() => !IsPlaying();

    public virtual bool IsPlaying()
    {
        for (int i = 0; i < listAnimation.Count; i++)
            if (listAnimation[i].IsPlaying())
                return true;
        return false;
    }

    public virtual bool IsFinish()
    {
        for (int i = 0; i < listAnimation.Count; i++)
            if (!listAnimation[i].IsFinish())
                return false;
        return true;
    }
}
