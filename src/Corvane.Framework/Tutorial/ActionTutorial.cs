/*
 * Execute starts the script and keeps its procedure, which Update polls to set the flag that
 * IsDone returns.
 */
using Corvane.Framework.Actions;
using Corvane.Framework.Tutorial.NodeData;

namespace Corvane.Framework.Tutorial;

/// <summary>Runs the node's "Action" script; the step ends with it.</summary>
public class ActionTutorial(TutorialManager? manager, TutorialData data) : Tutorial(manager, data)
{
    protected bool isDone;
    protected IProcedure? action;

    public override void Execute()
    {
        base.Execute();
        action = RunAction("Action");
    }

    /// <summary>
    /// With no procedure to wait for, the first update ends the step.
    /// </summary>
    public override void Update() => isDone = action is null || action.IsFinished();

    public override bool IsDone() => isDone;
}
