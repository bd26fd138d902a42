/*
 * Performs the one-time setup of a coded mission, entirely within OnEnter. The battle is
 * initialized first, then the hero and the interactive objects are spawned from the mission's
 * rows, and the state hands over to the first wave.
 */
using static Corvane.Game.Battle.GameStateComponent;

namespace Corvane.Game.Battle.Missions;

/// <summary>Sets the battle up, places the hero and the mission's objects, then starts the first wave.</summary>
public sealed class InitBattleState : MissionState
{
    public override void OnEnter()
    {
        var facade = Facade;
        var init = stateMachine.ConfigMissionInitialize;
        // The first argument is derived from the limit: LimitTime 90 passes true, LimitTime 0
        // passes false.
        facade.InitBattle(init.LimitTime > 0, init.LimitTime, init.NumberWave);
        facade.SpawnHeroWithIndex(
            true,
            0,
            init.RotationOffsetH,
            init.RotationOffsetV,
            init.RotationLimitH,
            init.RotationLimitV,
            init.DestinationStep,
            init.TimeLockCamStart,
            init.IsNotFixSpeedByAnim,
            init.IdCoverFirePos,
            init.IsInitDrone
        );
        facade.SetObjectInteractionHP(1);
        foreach (var row in stateMachine.ConfigMissionInteractiveObject)
            facade.SpawnInteractiveObject(true, row.Type, row.Level, row.HP, row.Index, row.Scale, row.CutSceneData);
        stateMachine.SwitchState(MyState.StartWave);
    }
}
