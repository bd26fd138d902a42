using static Corvane.Game.Battle.GameStateComponent;

namespace Corvane.Game.Battle.Missions;

/// <summary>Opens the next wave (the last wave again when there is none) and starts spawning it.</summary>
public sealed class StartWaveState : MissionState
{
    public override void OnEnter()
    {
        var facade = Facade;
        facade.SetSpawningWave(true);
        facade.StartWave();
        stateMachine.SwitchState(MyState.SpawningWave);
    }
}
