using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Animation.Timeline;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>
/// A scripted scene of a mission's start: shows its props, plays its timeline to the end and hides its props again.
/// A scene with its own logic derives from it and overrides <see cref="Play"/>.
/// </summary>
public class TimelineInScene : Behaviour
{
    /// <summary>Shown when the scene starts or is reset.</summary>
    public List<SceneObject?> GOActiveWhenPlay = [];

    /// <summary>Hidden once the timeline has finished.</summary>
    [MayBeEmpty("a scene whose props all stay once its timeline has finished hides nothing")]
    public List<SceneObject?> GODeactiveAfterPlay = [];

    /// <summary>The authored timeline of the scene.</summary>
    public TimelinePlayer? PlayableDirector;

    public bool isTimelinePlaying;

    /// <summary>The scene's own play; the base scene has nothing to play.</summary>
    public virtual IEnumerator Play()
    {
        yield break;
    }

    public void ResetTimeline()
    {
        foreach (var o in GOActiveWhenPlay)
            if (o is { ActiveSelf: false })
                o.SetActive(true);
        PlayableDirector?.Stop();
    }

    public IEnumerator RoutinePlayTimeline()
    {
        if (PlayableDirector is not { } player)
        {
            Log.Error($"[Battle] the timeline player of {SceneObject.Name} is not assigned");
            yield break;
        }
        isTimelinePlaying = true;
        foreach (var o in GOActiveWhenPlay)
            if (o is { ActiveSelf: false })
                o.SetActive(true);
        yield return RoutineSetupPlayable();
        player.Play();
        while (player.IsPlaying && player.Time < player.Duration)
            yield return null;
        Log.Info("Timeline finished playing");
        foreach (var o in GODeactiveAfterPlay)
            if (o is { ActiveSelf: true })
                o.SetActive(false);
        isTimelinePlaying = false;
    }

    /// <summary>Builds the player's first pose before it starts, a frame apart.</summary>
    public IEnumerator RoutineSetupPlayable()
    {
        if (PlayableDirector is not { } player)
            yield break;
        player.Evaluate();
        yield return null;
        player.Evaluate();
        yield return null;
    }

    /// <summary>Jumps a playing timeline to its end, so that <see cref="RoutinePlayTimeline"/> ends next frame.</summary>
    public void SkipTimeline()
    {
        if (PlayableDirector is { IsPlaying: true } player)
            player.Time = player.Duration;
    }
}
