using System.Collections;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Battle;

/// <summary>Plays the in-scene timelines of a mission.</summary>
public sealed class TimelineInSceneManager : Behaviour
{
    static TimelineInSceneManager? instance;

    public static TimelineInSceneManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    /// <summary>Runs the mission's intro timeline to its end.</summary>
    public IEnumerator CheckPlayTimelineInSceneStart(int missionId)
    {
        Pending.Work();
        yield break;
    }
}
