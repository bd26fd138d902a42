using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Analytics;
using Corvane.Game.Battle.Cutscene;
using Corvane.Game.Battle.Pools;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Tools;

namespace Corvane.Game.Battle;

/// <summary>
/// The battle facade: the one place through which the mission driver, downloaded graphs and every battle actor reach
/// the running battle. It starts the battle once the scene has loaded, spawns at the scene markers, answers the
/// win, lose and end-of-wave tests and runs the end of the battle. It lives exactly as long as the battle scene.
/// </summary>
public sealed partial class GameStateGraphScript : Behaviour
{
    public enum GameStateLoseConditionType
    {
        TimeUp = 0,
        NpcDead = 1,
    }

    public enum GameStateWinConditionType
    {
        AllZombieKilled = 0,
        AllEnemyKilled = 1,
        AllNpcSaved = 2,
    }

    static GameStateGraphScript? instance;

    /// <summary>The facade of the running battle; a true null when there is none.</summary>
    public static GameStateGraphScript? Instance => instance ? instance : null;

    public MissionStateWrapper? MissionStateWrapper;
    public GameStateGraphData? GameStateGraphDataRef;
    public GameStateComponent? GameStateEntity;
    public GameStateGraphFunction? GameStateGraphFunctionRef;
    public ZombieTools? ZombieToolsRef;
    public PoolManager? ZombiePoolManager;
    public CutsceneAction? CutsceneActionRef;
    public EndBattle? EndBattle;

    [MayBeEmpty("created by the first fog override of the battle")]
    public FogController? fogController;

    /// <summary>Every win test answers true; set by the developer win button.</summary>
    public bool IsForceWin;

    /// <summary>The battle is won; set once by <see cref="Win"/>.</summary>
    public bool IsEnd;

    /// <summary>While set the EndWave state is refused and the door queues release nothing (a tutorial step).</summary>
    public bool IsHoldEndWave;
    public bool IsIgnoreHeroStart;
    public readonly List<Drone> ListDrone = [];

    /// <summary>While set the door queues release nothing; a scene or graph setting.</summary>
    public bool IsHoldSpawnZB;

    /// <summary>Seconds of scaled time between two releases of one door.</summary>
    public float intervalSpawnZombieAtDoor = 1.0f;

    [MayBeEmpty("the hero's current move target, set by each hero move")]
    public Transform? heroDesTF;
    public float rotationOffset;
    public float rotationLimitH;
    public Vector3 RaidBossTargetTwoHands;

    bool started;

    /// <summary>The selected mission runs the coded mission state machine rather than a downloaded graph.</summary>
    public bool IsSpawnV2 { get; private set; }

    public int CountGunnerKeys => MissionStateWrapper?.CountGunnerKeys ?? 0;

    protected override void Awake() => instance = this;

    /// <summary>
    /// Raises a custom event of the battle's state graph on the facade's object: the running mission graph hears it
    /// (<see cref="Graphs.GraphEvents"/>). A coded mission has no graph to hear it.
    /// </summary>
    public void TriggerGraphEvent(string name)
    {
        if (MissionStateWrapper && MissionStateWrapper!.stateMachine is { } runner && runner)
            runner.Hear(name);
    }

    protected override void Update()
    {
        if (!started)
        {
            started = true;
            StartRoutine(StartBattleRoutine());
        }
        RunDoorQueues();
    }

    public void InitBattle(bool useLimitTime, float limitTime, int numberWave)
    {
        GameStateEntity?.InitBattle(useLimitTime, limitTime, numberWave);
        Progression.QuestUserDataUtility.LostHPInBattle = 0;
        StartRoutine(InitLimitTimeWhenInputExists());
    }

    System.Collections.IEnumerator InitLimitTimeWhenInputExists()
    {
        while (HeroInGameInput.Instance is null)
            yield return null;
        HeroInGameInput.Instance.InitLimitTime();
    }

    public GameStateComponent.MyState GetCurrentState() =>
        GameStateEntity?.GetCurrentState() ?? GameStateComponent.MyState.None;

    public void SetCurrentState(GameStateComponent.MyState state)
    {
        if (GameStateEntity is null || (state == GameStateComponent.MyState.EndWave && IsHoldEndWave))
            return;
        GameStateEntity.State = state;
        if (
            state
            is GameStateComponent.MyState.EndWave
                or GameStateComponent.MyState.Lose
                or GameStateComponent.MyState.Win
        )
            HeroInGameInput.Instance?.SkipWaveOff();
    }

    public void StartWave()
    {
        if (GameStateEntity is not { } state)
            return;
        state.SetCurrentWave(Math.Min(state.CurrentWave + 1, state.NumberWave));
        TrackingPerformanceShootInBattle.Instance?.NewWave(state.CurrentWave);
    }

    public void SetSpawningWave(bool val)
    {
        if (GameStateEntity is not null)
            GameStateEntity.IsSpawningWave = val;
    }

    public int GetCurrentWave() => GameStateEntity?.CurrentWave ?? 0;

    public bool GetUseLimitTime() => GameStateEntity?.UseLimitTime ?? false;

    public float GetCurrentLimitTime() => GameStateEntity?.CurrentLimitTime ?? 0;

    public bool HeroIsStarting() => IsIgnoreHeroStart || GameStateEntity?.HeroLiving is { IsStarting: true };

    public Hero? GetHeroLiving() => GameStateEntity?.HeroLiving;

    public Hero? GetHeroVSLiving() => GameStateEntity?.HeroVSLiving;

    public List<Zombie> GetListZombieLiving() => GameStateEntity!.ListZombieLiving;

    public List<Zombie> GetListZombieRealLiving() => GameStateEntity!.ListZombieRealLiving;

    public List<NPC> GetListNPCLiving() => GameStateEntity!.ListNPCLiving;

    public List<Gunner> GetListEnemyLiving() => GameStateEntity!.ListEnemyLiving;

    public List<Gunner> GetListEnemyRealLiving() => GameStateEntity!.ListEnemyRealLiving;

    public List<Gunner> GetListAllyLiving() => GameStateEntity!.ListAllyLiving;

    public List<Gunner> GetListAllyRealLiving() => GameStateEntity!.ListAllyRealLiving;

    /// <summary>Always none: actors are not looked up by id.</summary>
    public SceneObject? GetZombieLivingWithId(int id) => null;

    public SceneObject? GetNpcLivingWithId(int id) => null;

    public bool ZombieBeginDead(Zombie zombie) => GameStateEntity?.ZombieBeginDead(zombie) ?? false;

    public void ZombieDead(Zombie zombie) => GameStateEntity?.ZombieDead(zombie);

    public void NPCDead(NPC npc) => GameStateEntity?.NPCDead(npc);

    public void GunnerBeginDead(Gunner gunner) => GameStateEntity?.GunnerBeginDead(gunner);

    public void GunnerDead(Gunner gunner) => GameStateEntity?.GunnerDead(gunner);

    public void UpdateZombieCanMove() => GameStateEntity?.UpdateZombieCanMove();

    /// <summary>Returns a spawned object to the battle pools; false when no pool of the battle made it.</summary>
    public bool Despawn(SceneObject sceneObject) => ZombiePoolManager is { } pools && pools.Despawn(sceneObject);

    /// <summary>Tells drones, zombies, environment objects and soldiers that the hero fired.</summary>
    public void OnHeroFireBullet()
    {
        if (GameStateEntity is not { HeroLiving: { } hero } state)
            return;
        foreach (var drone in hero.ListDrone)
            drone.OnHeroFireBullet();
        if (state.HeroVSLiving is { } versus)
        {
            foreach (var drone in versus.ListDrone)
                drone.OnHeroFireBullet();
        }
        foreach (var zombie in state.ListZombieLiving)
        {
            if (zombie.Enabled)
                zombie.OnHeroFireBullet();
        }
        foreach (var environmentObject in state.listEnvironmentObject)
            environmentObject.OnHeroFireBullet();
        foreach (var enemy in state.ListEnemyLiving)
        {
            if (enemy.Enabled)
                enemy.OnHeroFireBullet();
        }
        foreach (var ally in state.ListAllyLiving)
        {
            if (ally.Enabled)
                ally.OnHeroFireBullet();
        }
    }

    public bool CheckWinConditionAnd(IReadOnlyList<GameStateWinConditionType> conditions)
    {
        bool all = true;
        foreach (var condition in conditions)
        {
            if (GameStateEntity is null || !GameStateEntity.CheckWinCondition(condition))
            {
                all = false;
                break;
            }
        }
        return all || IsForceWin || ZombieRipperBoss.IsKneeDownStatic;
    }

    public bool CheckWinConditionOr(IReadOnlyList<GameStateWinConditionType> conditions)
    {
        foreach (var condition in conditions)
        {
            if (GameStateEntity is not null && GameStateEntity.CheckWinCondition(condition))
                return true;
        }
        return IsForceWin || ZombieRipperBoss.IsKneeDownStatic;
    }

    public bool CheckWinCondition(GameStateWinConditionType condition) =>
        GameStateEntity?.CheckWinCondition(condition) ?? false;

    public bool CheckLoseConditionAnd(IReadOnlyList<GameStateLoseConditionType> conditions) =>
        GameStateEntity?.CheckLoseConditionAnd(conditions) ?? false;

    public bool CheckLoseConditionOr(IReadOnlyList<GameStateLoseConditionType> conditions) =>
        GameStateEntity?.CheckLoseConditionOr(conditions) ?? false;

    public bool CheckLoseCondition(GameStateLoseConditionType condition) =>
        GameStateEntity?.CheckLoseCondition(condition) ?? false;

    public bool CheckEndWave() => GameStateEntity?.CheckEndWave() ?? false;
}
