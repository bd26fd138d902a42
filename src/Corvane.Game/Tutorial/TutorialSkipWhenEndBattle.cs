using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;

namespace Corvane.Game.Tutorial;

/// <summary>Ends a flow meant for one battle when that battle ends.</summary>
public sealed class TutorialSkipWhenEndBattle : Behaviour
{
    public enum State
    {
        WAIT_BATTLE_START = 0,
        WAIT_BATTLE_END = 1,
        DONE = 2,
    }

    public FlowTutorialCondition flowTutorialCondition;

    [NotCopied]
    State curState;

    public State CurState => curState;

    protected override void Update()
    {
        switch (curState)
        {
            case State.WAIT_BATTLE_START when HeroInGameInput.Instance is { IsBattleStarted: true }:
                SwitchStateTo(State.WAIT_BATTLE_END);
                break;
            case State.WAIT_BATTLE_END when HeroInGameInputRef.Instance?.HeroAnimController is { IsBattleEnd: true }:
                SwitchStateTo(State.DONE);
                break;
        }
    }

    public void SwitchStateTo(State state)
    {
        curState = state;
        if (
            state == State.DONE
            && QlTutorialManager.Instance is { IsAnyTutorialRunning: true } manager
            && manager.CurTutorialType == flowTutorialCondition
        )
            manager.SkipTutorial(flowTutorialCondition);
    }
}
