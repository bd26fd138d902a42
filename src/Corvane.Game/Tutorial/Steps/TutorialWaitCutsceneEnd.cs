/*
 * Follows the battle's cutscene by polling: the constructor raises a static waiting flag and picks
 * the starting mode, Update detects the end and lowers the flag, and IsDone only reports the
 * result.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends when the battle's cutscene has played (or, without "precheck", is not playing now).</summary>
public sealed class TutorialWaitCutsceneEnd : TutorialStep
{
    /// <summary>True from this step's creation until it completes.</summary>
    public static bool IsWaitingCutscene;

    bool checking;
    bool done;

    public TutorialWaitCutsceneEnd(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        IsWaitingCutscene = true;
        // With "precheck" the cutscene must first be seen playing; without it, one that is idle at
        // the first update ends the step.
        checking = !listData.Contains("precheck");
    }

    public override void Update()
    {
        base.Update();
        var cutscene = GameStateGraphScript.Instance?.CutsceneActionRef;
        if (cutscene is not null && cutscene && cutscene.IsPlaying())
            checking = true;
        // With no cutscene object, the step keeps waiting.
        if (checking && cutscene is not null && cutscene && !cutscene.IsPlaying())
        {
            done = true;
            IsWaitingCutscene = false;
        }
    }

    public override bool IsDone() => done;
}
