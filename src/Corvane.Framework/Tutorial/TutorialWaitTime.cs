/*
 * Counts a wait down by the frame time in Update until IsDone reports true, at which point
 * TutorialManager records the step and moves on.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial.NodeData;

namespace Corvane.Framework.Tutorial;

/// <summary>Waits the seconds of game time that the first data entry gives; a pause holds it.</summary>
public class TutorialWaitTime : Tutorial
{
    protected float timeLeft; // scaled s
    protected bool isDone;

    public TutorialWaitTime(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        // With no first entry, or one that is not a number, timeLeft stays 0 and the first Update
        // ends the step.
        if (
            listData.Count > 0
            && float.TryParse(listData[0], NumberStyles.Any, CultureInfo.InvariantCulture, out float seconds)
        )
            timeLeft = seconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "TutorialWaitTime: timeLeft is {0}", timeLeft));
    }

    public override void Update()
    {
        base.Update();
        timeLeft -= Time.DeltaTime;
        if (timeLeft <= 0)
            isDone = true;
    }

    public override bool IsDone() => isDone;
}
