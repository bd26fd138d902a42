using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Tutorial;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

// Zombie spawn requests and the door queues that stream them out one per second.
public sealed partial class GameStateGraphScript
{
    /// <summary>A zombie door: its appear kind and 1-based index. One record per door, compared by identity.</summary>
    public sealed class Door
    {
        public AppearType AppearType;
        public int Index;

        /// <summary>Scaled engine time, seconds, at which the door may release its next zombie.</summary>
        public double NextTimeSpawnZombie;
    }

    /// <summary>One queued spawn request.</summary>
    public sealed class SpawnZombieData
    {
        public AppearType AppearType;
        public int Index;
        public ZombieSuperType ZombieSuperType;
        public ZombieType ZombieType;
        public int Level;
        public int CustomInput1;
        public int CustomInput2;
        public string CustomInput3 = "";
        public string CustomInput4 = "";
        public string CustomInput5 = "";
        public string CustomInput6 = "";
        public string CutsceneData = "";
        public List<Vector3> Destinations = [];
    }

    /// <summary>The time-scale value from which a spawn row goes through its door's queue.</summary>
    const int QueuedTimeScale = 100;

    /// <summary>Door queues in the order the doors were first used; doors are never removed during a battle.</summary>
    public readonly OrderedDictionary<Door, List<SpawnZombieData>> dicSpawnZombie = new(
        ReferenceEqualityComparer.Instance
    );

    public void SpawnZombieWithIndex(
        bool active,
        AppearType appearType,
        int index,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        int level,
        int customInput1,
        int customInput2,
        string customInput3,
        string customInput4,
        string customInput5,
        string customInput6,
        string cutsceneData,
        bool isSpawnAllAtOnce,
        int timeScale
    ) =>
        SpawnZombieWithIndex(
            active,
            appearType,
            index,
            zombieSuperType,
            zombieType,
            level,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6,
            cutsceneData,
            isSpawnAllAtOnce,
            timeScale,
            []
        );

    /// <summary>Spawns at once when urgent and the main tutorial is complete; otherwise queues at the door.</summary>
    public void SpawnZombieWithIndex(
        bool active,
        AppearType appearType,
        int index,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        int level,
        int customInput1,
        int customInput2,
        string customInput3,
        string customInput4,
        string customInput5,
        string customInput6,
        string cutsceneData,
        bool isSpawnAllAtOnce,
        int timeScale,
        List<Vector3> destinations
    )
    {
        if (!active)
            return;
        var request = new SpawnZombieData
        {
            AppearType = appearType,
            Index = index,
            ZombieSuperType = zombieSuperType,
            ZombieType = zombieType,
            Level = level,
            CustomInput1 = customInput1,
            CustomInput2 = customInput2,
            CustomInput3 = customInput3 ?? "",
            CustomInput4 = customInput4 ?? "",
            CustomInput5 = customInput5 ?? "",
            CustomInput6 = customInput6 ?? "",
            CutsceneData = cutsceneData ?? "",
            Destinations = destinations,
        };
        bool urgent = timeScale < QueuedTimeScale || isSpawnAllAtOnce;
        if (urgent && QlTutorialManager.Instance is { IsTutorialComplete: true })
            HandleSpawnZombie(request);
        else
            RegisterSpawnZombie(request);
    }

    /// <summary>A request at a random door of the appear kind, always through the door's queue.</summary>
    public void SpawnZombieWithRandomIndex(
        AppearType appearType,
        ZombieSuperType zombieSuperType,
        ZombieType zombieType,
        int level,
        int customInput1,
        int customInput2,
        string customInput3,
        string customInput4,
        string customInput5,
        string customInput6,
        string cutsceneData
    ) =>
        SpawnZombieWithIndex(
            true,
            appearType,
            GameStateGraphDataRef?.GetRandomIndexZombieSpawnPos(appearType) ?? 0,
            zombieSuperType,
            zombieType,
            level,
            customInput1,
            customInput2,
            customInput3,
            customInput4,
            customInput5,
            customInput6,
            cutsceneData,
            false,
            QueuedTimeScale
        );

    public void RegisterSpawnZombie(SpawnZombieData request)
    {
        var door = FindDoorSpawnZombie(request.AppearType, request.Index);
        if (door is null)
        {
            door = new Door
            {
                AppearType = request.AppearType,
                Index = request.Index,
                NextTimeSpawnZombie = Time.TimeSinceStart,
            };
            dicSpawnZombie.Add(door, []);
        }
        dicSpawnZombie[door].Add(request);
        if (GameStateEntity is not null)
            GameStateEntity.QueuedZombieCount++;
    }

    public Door? FindDoorSpawnZombie(AppearType appearType, int index)
    {
        foreach (var door in dicSpawnZombie.Keys)
        {
            if (door.AppearType == appearType && door.Index == index)
                return door;
        }
        return null;
    }

    /// <summary>The doors due to release at the start of this frame's pass, reused from frame to frame.</summary>
    readonly List<Door> doorsDue = [];

    /// <summary>
    /// Each door releases at most one zombie a frame and one a second of scaled time. The pass walks a copy of the
    /// doors that were due when it began, so a spawn that queues more (at a new door or an empty one) waits for the
    /// next frame.
    /// </summary>
    void RunDoorQueues()
    {
        if (IsHoldSpawnZB || IsHoldEndWave)
            return;
        double now = Time.TimeSinceStart;
        doorsDue.Clear();
        for (int i = 0; i < dicSpawnZombie.Count; i++)
        {
            var (door, queue) = dicSpawnZombie.GetAt(i);
            if (now >= door.NextTimeSpawnZombie && queue.Count > 0)
                doorsDue.Add(door);
        }
        foreach (var door in doorsDue)
        {
            var queue = dicSpawnZombie[door];
            var request = queue[0];
            queue.RemoveAt(0);
            if (GameStateEntity is not null)
                GameStateEntity.QueuedZombieCount--;
            door.NextTimeSpawnZombie = now + intervalSpawnZombieAtDoor;
            HandleSpawnZombie(request);
        }
    }

    /// <summary>Performs one spawn; a request whose door or zombie is missing is dropped.</summary>
    public void HandleSpawnZombie(SpawnZombieData request)
    {
        var door = GameStateGraphDataRef?.GetZombieSpawnPosWithIndex(request.AppearType, request.Index);
        if (door is null)
        {
            Log.Warning($"[Battle] no zombie door {request.AppearType}-{request.Index}; the spawn is skipped");
            return;
        }
        if (!door.SceneObject.ActiveInHierarchy || ZombiePoolManager is null || GameStateGraphFunctionRef is null)
            return;
        var zombie = GameStateGraphFunctionRef.SpawnZombie(
            ZombiePoolManager,
            door,
            request.ZombieSuperType,
            request.ZombieType,
            request.CustomInput1,
            request.CustomInput2,
            request.CustomInput3,
            request.CustomInput4,
            request.CustomInput5,
            request.CustomInput6,
            (int)request.ZombieType + request.Level * 1000,
            request.Destinations
        );
        if (zombie is null)
            return;
        GameStateEntity?.AddZombie(zombie, request.AppearType, request.Index);
        if (
            !string.IsNullOrEmpty(request.CutsceneData)
            && MainGame.Instance is { CurBattleType: (int)BattleType.Campaign }
            && CutsceneActionRef is { } cutscene
        )
            cutscene.Play(
                HeroCamFOVHolding.HeroCam,
                zombie.GetAimTransform(ZombiePartType.BodyUp),
                request.CutsceneData
            );
    }

    /// <summary>At most 30 zombies may be alive after a raid-boss summon.</summary>
    public bool CanRaidBossSummon()
    {
        if (GameStateEntity is not { } state || ZombieRaidBoss.Instance is not { } boss)
            return false;
        int size = boss.ToBeSummonedType switch
        {
            0 or 1 => state.CurNumberSummonedType1,
            2 => state.CurNumberSummonedType2,
            _ => 0,
        };
        return size + state.ListZombieLiving.Count < 31;
    }

    public void OnRaidBossSummoned(int index)
    {
        if (GameStateEntity is not null)
            GameStateEntity.SummonedType = index;
        SetCurrentState(GameStateComponent.MyState.SpawningWave);
    }

    public int GetSummonedType() => GameStateEntity?.SummonedType ?? 0;

    public RagdollSyncer? SpawnZombieRagdoll(
        ZombieType zombieType,
        Vector3 position,
        Quaternion rotation,
        int zombieKeyInt
    ) => GameStateGraphFunctionRef?.SpawnZombieRagdoll(ZombiePoolManager, zombieType, position, rotation, zombieKeyInt);
}
