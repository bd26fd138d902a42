using static Corvane.Game.Battle.GameStateComponent;

namespace Corvane.Game.Battle.Missions;

/// <summary>The next wave starts in the same frame.</summary>
public sealed class EndWaveState : MissionState
{
    public override void OnEnter() => stateMachine.SwitchState(MyState.StartWave);
}
