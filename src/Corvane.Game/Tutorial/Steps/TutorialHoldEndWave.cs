/*
 * Holds or ends a battle wave from the constructor, according to the first data entry, so the
 * effect lands when the step is made and IsDone never delays the flow.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>"1" holds the end of the wave; "0" releases it and ends the wave.</summary>
public sealed class TutorialHoldEndWave : TutorialStep
{
    public TutorialHoldEndWave(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (listData.Count == 0 || GameStateGraphScript.Instance is not { } graph)
            return;
        if (listData[0] == "1")
            graph.IsHoldEndWave = true;
        else if (listData[0] == "0")
        {
            // The hold is lifted before the state moves to EndWave; without a state entity only
            // the hold is lifted.
            graph.IsHoldEndWave = false;
            if (graph.GameStateEntity is { } state)
                state.State = GameStateComponent.MyState.EndWave;
        }
    }

    public override bool IsDone() => true;
}
