/*
 * Holds a coded mission's rows and its states, and moves between them. Init stores the rows and
 * registers one object per state, and has to run before the first SwitchState. The states read
 * their rows from this object and call SwitchState themselves, so the flow of the mission lies in
 * the states and not here. The wrapper forwards its frame updates to the current state and hosts
 * the routines.
 */
using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Missions;
using static Corvane.Game.Battle.GameStateComponent;
using static Corvane.Game.Battle.GameStateGraphScript;

namespace Corvane.Game.Battle.Missions;

/// <summary>Drives a mission from its level-design rows: start, waves, the outcome tests, win or lose.</summary>
public sealed class MissionStateMachine
{
    /// <summary>
    /// Each state object is reused for every wave, so what a state keeps in its fields must be set
    /// again on entry.
    /// </summary>
    public readonly Dictionary<MyState, MissionState> dictState = [];
    public ConfigMissionInitializeData ConfigMissionInitialize;
    public ConfigMissionInteractiveObjectData[] ConfigMissionInteractiveObject = [];
    public ConfigMissionMoveHeroData[] ConfigMissionMoveHero = [];
    public ConfigMissionSpawnZombieData[] ConfigMissionSpawnZombie = [];
    public ConfigMissionCVFModeData[] ConfigMissionCVFMode = [];
    public ConfigMissionSpawnEnemyData[] ConfigMissionSpawnEnemy = [];
    public MissionStateWrapper wrapper = null!;
    public MissionState? currentState;
    public Dictionary<int, List<SceneObject>> ObjectDisableByWave = [];

    /// <summary>
    /// SpawningWaveState.TestOutcome hands this list and LoseConditions to the facade, and tests
    /// this one first.
    /// </summary>
    public readonly List<GameStateWinConditionType> WinConditions =
    [
        GameStateWinConditionType.AllZombieKilled,
        GameStateWinConditionType.AllEnemyKilled,
    ];

    public readonly List<GameStateLoseConditionType> LoseConditions =
    [
        GameStateLoseConditionType.TimeUp,
        GameStateLoseConditionType.NpcDead,
    ];

    public void Init(
        MissionStateWrapper owner,
        Dictionary<int, List<SceneObject>> objectDisableByWave,
        ConfigMissionInitializeData configMissionInitialize,
        ConfigMissionInteractiveObjectData[] configMissionInteractiveObject,
        ConfigMissionMoveHeroData[] configMissionMoveHero,
        ConfigMissionSpawnZombieData[] configMissionSpawnZombie,
        ConfigMissionCVFModeData[] configMissionCVFMode,
        ConfigMissionSpawnEnemyData[] configMissionSpawnEnemy
    )
    {
        // The row arrays are stored as given, not copied. A state that needs another order has to
        // sort its own list, as SpawningWaveState does.
        wrapper = owner;
        ObjectDisableByWave = objectDisableByWave;
        ConfigMissionInitialize = configMissionInitialize;
        ConfigMissionInteractiveObject = configMissionInteractiveObject;
        ConfigMissionMoveHero = configMissionMoveHero;
        ConfigMissionSpawnZombie = configMissionSpawnZombie;
        ConfigMissionCVFMode = configMissionCVFMode;
        ConfigMissionSpawnEnemy = configMissionSpawnEnemy;
        dictState.Clear();
        dictState[MyState.Start] = new InitBattleState().Init(this);
        dictState[MyState.StartWave] = new StartWaveState().Init(this);
        dictState[MyState.SpawningWave] = new SpawningWaveState().Init(this);
        dictState[MyState.WaitingForEndWave] = new WaitingForEndWaveState().Init(this);
        dictState[MyState.EndWave] = new EndWaveState().Init(this);
        dictState[MyState.Lose] = new LoseState().Init(this);
        dictState[MyState.Win] = new WinState().Init(this);
    }

    /// <summary>Exits the current state and enters the next; a state may switch again from its own entry.</summary>
    public void SwitchState(MyState state)
    {
        // The old state is still current during its OnExit, so a switch from there would exit it
        // again without end. The new state is stored before its OnEnter, so a nested switch exits
        // the right one: entering Start leads to StartWave, and the outer call then has nothing
        // left to do. An unregistered state leaves currentState null and the machine idle.
        currentState?.OnExit();
        currentState = dictState.GetValueOrDefault(state);
        currentState?.OnEnter();
    }

    public void OnUpdate() => currentState?.OnUpdate();

    /// <summary>Starts a step-per-frame routine on the wrapper, so that stopping the mission stops it.</summary>
    public Routine StartRoutine(IEnumerator routine) => wrapper.StartRoutine(routine);
}
