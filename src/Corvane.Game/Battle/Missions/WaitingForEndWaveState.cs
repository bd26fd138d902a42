using static Corvane.Game.Battle.GameStateComponent;

namespace Corvane.Game.Battle.Missions;

/// <summary>Waits for the wave to be cleared; win goes first, then lose, then the end of the wave.</summary>
public sealed class WaitingForEndWaveState : MissionState
{
    public override void OnUpdate()
    {
        if (SpawningWaveState.TestOutcome(stateMachine))
            return;
        if (Facade.CheckEndWave())
            stateMachine.SwitchState(MyState.EndWave);
    }
}
