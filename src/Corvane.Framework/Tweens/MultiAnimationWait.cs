/*
 * Combines the added waits by querying them live, with no cached state: one playing member makes
 * the group playing, while stopped and finished need every member to agree.
 */
namespace Corvane.Framework.Tweens;

/// <summary>Waits on several animations at once; an empty wait is stopped and finished.</summary>
public sealed class MultiAnimationWait : IAnimationWait
{
    readonly List<IAnimationWait> listAnimation = [];

    public void Add(IAnimationWait? wait)
    {
        // Nulls are dropped here, so the loops below can call each entry unchecked.
        if (wait is not null)
            listAnimation.Add(wait);
    }

    public void Clear() => listAnimation.Clear();

    public bool IsPlaying()
    {
        foreach (var wait in listAnimation)
            if (wait.IsPlaying())
                return true;
        return false;
    }

    public bool IsStop()
    {
        foreach (var wait in listAnimation)
            if (!wait.IsStop())
                return false;
        return true;
    }

    public bool IsFinish()
    {
        foreach (var wait in listAnimation)
            if (!wait.IsFinish())
                return false;
        return true;
    }
}
