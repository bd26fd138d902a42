/*
 * Update latches the first sight of the tutorial view, and IsDone then waits for that view to be
 * hidden.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends when the tutorial view has shown and closed again.</summary>
public sealed class TutorialWaitCutSceneClose(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    bool watching = true;

    public override void Update()
    {
        base.Update();
        if (watching && TutorialView.IsShowing)
            watching = false;
    }

    /// <summary>
    /// Without the latch, a view that has not opened yet would count as closed.
    /// </summary>
    public override bool IsDone() => !watching && !TutorialView.IsShowing;
}
