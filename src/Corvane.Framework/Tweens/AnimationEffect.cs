/*
 * Holds a list of value tracks and steps them together by elapsed time. Tracks are added first,
 * each under an id by which its current value is read. Play then stores direction and looping and
 * resets the tracks, and Update moves them for as long as the playing flag is set. Pause and
 * Resume only flip that flag, so progress is kept.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Framework.Tweens;

/// <summary>The value tracks of one tween, advanced on unscaled time so that a paused game still animates.</summary>
public sealed partial class AnimationEffect
{
    readonly List<ValueAnimation> valueAnimation = [];
    bool isPlaying;
    bool isLoop;
    bool isInverse;

    public int AddValueAnimation(
        float valueFrom,
        float valueTo,
        float duration,
        IFunctionAnimation func,
        float delay,
        float endDelay
    )
    {
        // The id is the track's index, so ids from before ClearAllAnimation must be dropped: new
        // tracks count from 0 again.
        int id = valueAnimation.Count;
        valueAnimation.Add(
            new ValueAnimation
            {
                Function = func,
                ID = id,
                Value = valueFrom,
                ValueFrom = valueFrom,
                ValueTo = valueTo,
                Duration = duration,
                Delay = delay,
                EndDelay = endDelay,
            }
        );
        return id;
    }

    public float GetAnimationValue(int id) => valueAnimation[id].Value;

    public void ClearAllAnimation() => valueAnimation.Clear();

    public void Play(bool inverse, bool loop)
    {
        isPlaying = true;
        isInverse = inverse;
        isLoop = loop;
        // Comes after isInverse is set, because the reset passes that direction to each track.
        ResetAnimation();
    }

    public void Stop()
    {
        isPlaying = false;
        // Cleared before the reset, so even an inverse run is reset in the forward direction.
        isInverse = false;
        ResetAnimation();
    }

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    public bool IsPlaying() => isPlaying;

    public void ResetAnimation()
    {
        for (int i = 0; i < valueAnimation.Count; i++)
            valueAnimation[i].Reset(isInverse);
    }

    public void Update() => Update(Time.UnscaledDeltaTime);

    /// <summary>Advances every track by <paramref name="dt"/> unscaled seconds; stops playing once all finish.</summary>
    public void Update(float dt)
    {
        if (!isPlaying)
            return;
        // Stays true when there are no tracks, so an empty effect ends on its first update.
        bool finished = true;
        for (int i = 0; i < valueAnimation.Count; i++)
        {
            valueAnimation[i].UpdateAnim(isInverse, isLoop, dt);
            finished &= valueAnimation[i].IsFinishAnim;
        }
        if (finished)
            isPlaying = false;
    }
}
