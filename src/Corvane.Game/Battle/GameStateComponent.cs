using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Battle;

/// <summary>
/// The state of one battle: who lives and who died, the wave counter, the time limit and the bookings of
/// positions. Its lists exist from the start of the scene and are emptied, never replaced, by <see cref="InitBattle"/>.
/// </summary>
public sealed partial class GameStateComponent : Behaviour
{
    /// <summary>The battle state that downloaded graphs and the tutorial write; the coded machine keeps its own.</summary>
    public enum MyState
    {
        None = 0,
        Start = 1,
        StartWave = 2,
        SpawningWave = 3,
        WaitingForEndWave = 4,
        EndWave = 5,
        Lose = 6,
        Win = 7,
    }

    /// <summary>Seconds of scaled time between two passes of the zombie ordering and the shield update.</summary>
    const float OrderingInterval = 0.1f;

    [MayBeEmpty("the player's hero, set by the hero spawn")]
    public Hero? HeroLiving;

    [MayBeEmpty("the opposing hero of a versus battle, set by its spawn")]
    public Hero? HeroVSLiving;

    /// <summary>Every spawned zombie until it is reported dead; dying zombies stay in it.</summary>
    public readonly List<Zombie> ListZombieLiving = [];

    /// <summary>Zombies that still count for the wave; a zombie leaves when it begins to die.</summary>
    public readonly List<Zombie> ListZombieRealLiving = [];
    public readonly List<Zombie> ListZombieMiniBoss = [];
    public readonly List<int> ListIdZombieDead = [];
    public readonly List<NPC> ListNPCLiving = [];
    public readonly List<int> ListIdNPCDead = [];

    /// <summary>Every item box of the battle, sorted by box id ascending.</summary>
    public readonly List<NPCItemBox> ListNPCItemBox = [];
    public readonly Dictionary<int, int> DicWaveIdNPCItemBoxNeed = [];
    public readonly Dictionary<int, int> DicWaveIdNPCItemBoxDone = [];

    public MyState State;
    public bool UseLimitTime;

    /// <summary>Seconds, as set by <see cref="InitBattle"/>.</summary>
    public float LimitTime;

    /// <summary>Seconds left; counts down and may go below 0.</summary>
    public float CurrentLimitTime;

    /// <summary>0 before the first wave, then 1 to <see cref="NumberWave"/>.</summary>
    public int CurrentWave;
    public int NumberWave;
    public bool IsSpawningWave;

    /// <summary>
    /// Zombies waiting in the door queues. They count as still spawning: a wave with zombies at its doors is not
    /// over, and the kill camera waits for them.
    /// </summary>
    public int QueuedZombieCount;

    public readonly List<ZombieJumper> ListZombieJumper = [];
    public readonly List<int> ListIndexJumperPosUsed = [];
    public int SummonedType;
    public int CurLevelZombieSummoned;
    public int CurNumberSummonedType1;
    public int CurNumberSummonedType2;
    public readonly List<int> HeroCanMoveSteps = [];
    public int CurHeroStep;
    public readonly List<InteractiveObject> ListInteractiveObject = [];

    /// <summary>Explosive props that went off in this battle.</summary>
    public int CountInteractiveObjectGoneOff;

    /// <summary>Seconds of scaled time to the next ordering pass.</summary>
    public float timeCheck;
    public readonly List<EnvironmentObject> listEnvironmentObject = [];
    public readonly List<Zombie> ListHalvex = [];
    public readonly List<int> ListIndexHunterPosUsed = [];
    public readonly List<Zombie> ListHalvexRegisteredAttack = [];
    public readonly List<Zombie> ListHalvexAttacked = [];
    public readonly List<ZombieEliteJumper> ListZombieEliteJumperRegisteredShield = [];
    public readonly List<Zombie> ListZombieShieldAffected = [];

    /// <summary>Fraction of damage taken away inside a shield: that of the shield registered last.</summary>
    public float DamageReduce;
    public readonly List<Gunner> ListGunnerLiving = [];

    /// <summary>Cover-fire index booked by the soldier at the same place in <see cref="ListGunnerLiving"/>; 0 = none.</summary>
    public readonly List<int> ListIndexCoverPosUsed = [];
    public readonly List<Gunner> ListEnemyLiving = [];
    public readonly List<Gunner> ListEnemyRealLiving = [];
    public readonly List<int> ListIdEnemyDead = [];
    public readonly List<Gunner> ListEnemyGrenade = [];
    public readonly List<Gunner> ListAllyLiving = [];
    public readonly List<Gunner> ListAllyRealLiving = [];
    public readonly List<int> ListIdAllyDead = [];

    /// <summary>Read by the zombies' choice of target; nothing in the battle flow fills it.</summary>
    public readonly List<Hero> ListHeroCamMap = [];
    public readonly Dictionary<Zombie, (AppearType AppearType, int Index)> DicZombieDoor = [];
    public readonly Dictionary<int, Gunner> DicRegIDGunner = [];

    /// <summary>Per-kind counters of the ordering pass.</summary>
    public readonly int[] priority = new int[8];
    public readonly List<int> listIndexTemp = [];
    public readonly List<Zombie> listZombieLivingTemp = [];
    public readonly List<Zombie> listZombieLivingOrdered = [];

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (HeroInGameInput.Instance is { IsBattleClockRunning: true } input)
        {
            // The battle's time is the hero's: it stops with his controls, which the last kill's camera takes away
            // as the last zombie begins to die. The countdown runs on until that death wins the battle.
            if (input.SceneObject.ActiveSelf)
                input.TickBattleClock(dt);
            if (UseLimitTime)
                CurrentLimitTime -= dt;
        }
        timeCheck -= dt;
        if (timeCheck <= 0)
        {
            timeCheck = OrderingInterval;
            OrderZombies();
            UpdateShields();
        }
    }

    public void InitBattle(bool useLimitTime, float limitTime, int numberWave)
    {
        ListZombieLiving.Clear();
        ListZombieRealLiving.Clear();
        ListZombieMiniBoss.Clear();
        ListIdZombieDead.Clear();
        ListNPCLiving.Clear();
        ListIdNPCDead.Clear();
        ListNPCItemBox.Clear();
        DicWaveIdNPCItemBoxNeed.Clear();
        DicWaveIdNPCItemBoxDone.Clear();
        ListZombieJumper.Clear();
        ListIndexJumperPosUsed.Clear();
        HeroCanMoveSteps.Clear();
        ListInteractiveObject.Clear();
        CountInteractiveObjectGoneOff = 0;
        ListHalvex.Clear();
        ListIndexHunterPosUsed.Clear();
        ListGunnerLiving.Clear();
        ListEnemyLiving.Clear();
        ListEnemyRealLiving.Clear();
        ListIdEnemyDead.Clear();
        ListIndexCoverPosUsed.Clear();
        ListEnemyGrenade.Clear();
        ListAllyLiving.Clear();
        ListAllyRealLiving.Clear();
        UseLimitTime = useLimitTime;
        LimitTime = CurrentLimitTime = limitTime;
        State = MyState.Start;
        CurrentWave = 0;
        NumberWave = numberWave;
        IsSpawningWave = false;
        CurLevelZombieSummoned = 1;
        CurNumberSummonedType1 = 5;
        CurNumberSummonedType2 = 2;
    }

    public MyState GetCurrentState() => State;

    public void SetCurrentWave(int wave) => CurrentWave = wave;

    public void AddHero(Hero hero) => HeroLiving = hero;

    public void AddHeroVS(Hero hero) => HeroVSLiving = hero;

    public void AddZombie(Zombie zombie)
    {
        ListZombieLiving.Add(zombie);
        ListZombieRealLiving.Add(zombie);
        if (zombie.zombieSuperType == ZombieSuperType.MiniBoss)
            ListZombieMiniBoss.Add(zombie);
    }

    public void AddZombie(Zombie zombie, AppearType appearType, int index)
    {
        AddZombie(zombie);
        DicZombieDoor[zombie] = (appearType, index);
    }

    /// <summary>The door a zombie came through, as "Crawl-2"; empty for a zombie without a recorded door.</summary>
    public string GetDoorByZombie(Zombie zombie) =>
        DicZombieDoor.TryGetValue(zombie, out var door) ? $"{door.AppearType}-{door.Index}" : "";

    public void AddNPC(NPC npc) => ListNPCLiving.Add(npc);

    public void AddGunner(Gunner gunner, int idAllyForMove)
    {
        switch (gunner.GunnerSide)
        {
            case GunnerSuperType.Ally:
                ListAllyLiving.Add(gunner);
                ListAllyRealLiving.Add(gunner);
                break;
            case GunnerSuperType.Enemy:
                ListEnemyLiving.Add(gunner);
                ListEnemyRealLiving.Add(gunner);
                break;
        }
        ListGunnerLiving.Add(gunner);
        ListIndexCoverPosUsed.Add(0);
        if (idAllyForMove != 0)
            DicRegIDGunner[idAllyForMove] = gunner;
    }

    /// <summary>A zombie began to die; false when the record does not count it.</summary>
    public bool ZombieBeginDead(Zombie? zombie)
    {
        if (zombie is null || !ListZombieRealLiving.Remove(zombie))
            return false;
        zombie.SetFastDead(false);
        if (IsLastZombieRealLivingInWaveKilled())
        {
            foreach (var living in ListZombieLiving)
                living.SetFastDead(true);
        }
        if (
            HeroLiving is { } hero
            && !hero.IsDead()
            && !CheckLoseConditionNpcDead()
            && IsLastZombieRealLivingKilled()
            && !IsAnyoneLeft()
            && GameStateGraphScript.Instance is { EndBattle: { } endBattle }
        )
            endBattle.Play(zombie);
        return true;
    }

    public void ZombieDead(Zombie zombie)
    {
        if (!ListZombieLiving.Contains(zombie))
            return;
        if (zombie is ZombieJumper jumper)
            RemoveJumperPos(jumper);
        RemoveHunterPos(zombie);
        ListZombieLiving.Remove(zombie);
        ListIdZombieDead.Add(zombie.Id);
        ListZombieMiniBoss.Remove(zombie);
    }

    public void NPCDead(NPC npc)
    {
        if (ListNPCLiving.Remove(npc))
            ListIdNPCDead.Add(npc.Id);
    }

    public void GunnerBeginDead(Gunner gunner)
    {
        switch (gunner.GunnerSide)
        {
            case GunnerSuperType.Ally:
                ListAllyRealLiving.Remove(gunner);
                break;
            case GunnerSuperType.Enemy:
                ListEnemyRealLiving.Remove(gunner);
                break;
        }
    }

    public void GunnerDead(Gunner gunner)
    {
        var (living, dead) = gunner.GunnerSide switch
        {
            GunnerSuperType.Ally => (ListAllyLiving, ListIdAllyDead),
            GunnerSuperType.Enemy => (ListEnemyLiving, ListIdEnemyDead),
            _ => (null, null),
        };
        if (living is not null && dead is not null && living.Contains(gunner))
        {
            RemoveCoverFirePos(gunner);
            RemoveGunnerGrenade(gunner);
            living.Remove(gunner);
            dead.Add(gunner.Id);
        }
        int at = ListGunnerLiving.IndexOf(gunner);
        if (at >= 0)
        {
            ListGunnerLiving.RemoveAt(at);
            ListIndexCoverPosUsed.RemoveAt(at);
        }
    }

    /// <summary>Lets every enabled zombie move again.</summary>
    public void UpdateZombieCanMove()
    {
        foreach (var zombie in ListZombieLiving)
        {
            if (zombie.Enabled)
                zombie.SetIsCanMove(true);
        }
    }

    /// <summary>Developer: sets the time left, only while the developer setting is on.</summary>
    public void MirtSetCurrentLimitTime(float limitTime)
    {
        if (Hub.MainGame.Instance is { UseCheat: true })
            CurrentLimitTime = limitTime;
    }
}
