/*
 * Checks the rules by which a battle moves through its waves and is won or lost.
 * GameStateComponent holds the record of waves, time limit, zombies, soldiers and NPCs, and the
 * facade starts waves, reports deaths and answers the condition checks from that record. Each test
 * builds a BattleWorld, calls InitBattle to reset the record, then adds actors and reports deaths
 * by hand. Most checks therefore need no frames; the kill camera test steps some because its
 * walkers come through a door.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Battle.GameStateComponent;
using static Corvane.Game.Battle.GameStateGraphScript;

namespace Corvane.Game.Tests.Battle;

public class BattleStateTests
{
    /// <summary>
    /// The zombie goes straight into the record without the spawner or a door, so it counts as
    /// living at once. Its super type is set before it is added.
    /// </summary>
    static Zombie AddZombie(BattleWorld battle, ZombieSuperType superType = ZombieSuperType.Normal)
    {
        var zombie = new SceneObject(battle.World, "Zombie").AddComponent<Zombie>();
        zombie.zombieSuperType = superType;
        battle.State.AddZombie(zombie);
        return zombie;
    }

    [Fact]
    public void WavesCountUpToTheLastAndTheTestsReadTheRecord()
    {
        using var battle = new BattleWorld();
        var state = battle.State;
        state.InitBattle(true, 30, 2);
        battle.Facade.StartWave();
        battle.Facade.StartWave();
        // The third start goes beyond the two waves set above and must leave the count at 2.
        battle.Facade.StartWave();
        Assert.Equal(2, state.CurrentWave);
        state.InitBattle(false, 0, 0);
        battle.Facade.StartWave();
        Assert.Equal(0, state.CurrentWave);

        // With no conditions given, the And checks hold and the Or check does not, as with All and
        // Any on an empty sequence. An empty And list therefore counts as met.
        Assert.True(battle.Facade.CheckWinConditionAnd([]));
        Assert.True(battle.Facade.CheckLoseConditionAnd([]));
        Assert.False(battle.Facade.CheckLoseConditionOr([]));

        state.InitBattle(false, 0, 1);
        battle.Facade.StartWave();
        AddZombie(battle);
        Assert.False(battle.Facade.CheckWinConditionOr([GameStateWinConditionType.AllZombieKilled]));
        // A forced win overrides the record: a zombie still lives, so the same condition failed
        // just before, and now both the And and the Or check pass.
        battle.Facade.IsForceWin = true;
        Assert.True(battle.Facade.CheckWinConditionAnd([GameStateWinConditionType.AllZombieKilled]));
        Assert.True(battle.Facade.CheckWinConditionOr([GameStateWinConditionType.AllNpcSaved]));
    }

    [Fact]
    public void ANpcAtZeroHpOrALaterWaveBlocksTheWin()
    {
        using var battle = new BattleWorld();
        var state = battle.State;
        state.InitBattle(false, 0, 2);
        battle.Facade.StartWave();
        // No zombie was ever added, so the wave count alone blocks the win here.
        Assert.False(state.CheckWinConditionAllZombieKilled()); // wave 1 of 2
        battle.Facade.StartWave();
        Assert.True(state.CheckWinConditionAllZombieKilled());
        // A new NPC has 0 HP until it is given some, and at 0 it blocks the win although no zombie
        // is left. Any HP above 0, here 5, lifts the block.
        var npc = new SceneObject(battle.World, "Npc").AddComponent<NPC>();
        state.AddNPC(npc);
        Assert.False(state.CheckWinConditionAllZombieKilled());
        npc.CurHP = 5;
        Assert.True(state.CheckWinConditionAllZombieKilled());
    }

    [Fact]
    public void AMiniBossEndsAnEarlyWaveButKeepsTheLastOneOpen()
    {
        using var battle = new BattleWorld();
        var state = battle.State;
        state.InitBattle(false, 0, 2);
        battle.Facade.StartWave();
        // With wave 1 of 2 running, the mini boss alone does not hold the wave open once the
        // walker is dead. The same boss, still alive in wave 2, does hold it, because that is the
        // last wave.
        AddZombie(battle, ZombieSuperType.MiniBoss);
        var walker = AddZombie(battle);
        Assert.False(state.CheckEndWave());
        battle.Kill(walker);
        Assert.True(state.CheckEndWave());
        battle.Facade.StartWave();
        Assert.False(state.CheckEndWave());
    }

    [Fact]
    public void TheTimeLimitHoldsOnlyWhenUsedAndEndWaveCanBeHeld()
    {
        using var battle = new BattleWorld();
        var state = battle.State;
        state.InitBattle(false, 0, 1);
        // A negative time counts as run out only if InitBattle was told to use the limit; here it
        // was not.
        state.CurrentLimitTime = -1;
        Assert.False(state.CheckLoseConditionTimeUp());
        // Starting the battle again must also replace the -1 left above, or the time would be up
        // at once.
        state.InitBattle(true, 10, 1);
        Assert.False(state.CheckLoseConditionTimeUp());
        state.CurrentLimitTime = -0.5f;
        Assert.True(
            battle.Facade.CheckLoseConditionOr([GameStateLoseConditionType.TimeUp, GameStateLoseConditionType.NpcDead])
        );

        // The hold refuses only the step to EndWave, so the state stays at Start. A win still goes
        // through.
        battle.Facade.IsHoldEndWave = true;
        battle.Facade.SetCurrentState(MyState.EndWave);
        Assert.Equal(MyState.Start, state.State);
        battle.Facade.SetCurrentState(MyState.Win);
        Assert.Equal(MyState.Win, state.State);
    }

    [Fact]
    public void WinRunsOnceAndOnlyBeginningDeathsOfCountedZombiesCount()
    {
        using var battle = new BattleWorld();
        battle.State.InitBattle(false, 0, 1);
        var stranger = new SceneObject(battle.World, "Stranger").AddComponent<Zombie>();
        // This zombie was never added to the record, so its death is not counted.
        Assert.False(battle.Facade.ZombieBeginDead(stranger));
        var zombie = AddZombie(battle);
        Assert.True(battle.Facade.ZombieBeginDead(zombie));
        // Only the first report of a death returns true, so a caller that counts on that answer
        // counts each zombie once.
        Assert.False(battle.Facade.ZombieBeginDead(zombie));
        Assert.Single(battle.State.ListZombieLiving); // dying zombies stay until they are done
        battle.Facade.ZombieDead(zombie);
        Assert.Equal([zombie.Id], battle.State.ListIdZombieDead);

        battle.Facade.Win();
        Assert.True(battle.Facade.IsEnd);
        // The number of error lines serves as a trace: it is taken after the first Win, so a
        // repeated Win that logged an error would raise it.
        int lines = battle.Errors.Count;
        battle.Facade.Win();
        Assert.Equal(lines, battle.Errors.Count);
    }

    // Mend: the kill camera played on the last zombie while others still waited at the doors or soldiers lived,
    // and took the controls for good.
    [Fact]
    public void TheKillCameraWaitsForTheLastOfEveryone()
    {
        using var battle = new BattleWorld();
        battle.Door(AppearType.Wander, new Vector3(0, 0, 20));
        battle.Markers.Init();
        var camera = new SceneObject(battle.World, "KillCamera").AddComponent<EndBattle>();
        battle.Facade.EndBattle = camera;
        var hero = new SceneObject(battle.World, "Hero").AddComponent<Hero>();
        hero.CurHP = hero.MaxHP = 100;
        battle.State.AddHero(hero);
        var muzzle = new SceneObject(battle.World, "Muzzle");
        // This dictionary is static and keyed by the hero, so the finally block removes the entry
        // again; left in, it would outlive the battle.
        PosFireStartMineAutoSet.GoStartSttDic[hero] = muzzle;
        try
        {
            battle.State.InitBattle(false, 0, 1);
            battle.Facade.StartWave();
            battle.Facade.SetSpawningWave(false);
            battle.RequestWalker(1);
            battle.RequestWalker(1);
            // Two walkers were asked for at the one door and only a single frame runs. KillAll
            // reaches those already out, and the camera must stay still for the one that waits.
            battle.Run(BattleWorld.Frame);
            battle.KillAll();
            Assert.False(camera.alreadyPlayed);

            var soldier = new SceneObject(battle.World, "Soldier").AddComponent<Gunner>();
            soldier.ConfigGunnerData.GunnerSide = Game.Tables.Missions.GunnerSuperType.Enemy;
            battle.State.AddGunner(soldier, 0);
            // This gives the waiting walker time to come out, so that after KillAll the enemy
            // soldier is the only one left to hold the camera back.
            battle.Run(1.1f);
            battle.KillAll();
            Assert.False(camera.alreadyPlayed);

            // With the soldier gone as well, the death of the zombie added next is the last one
            // and must start the camera.
            battle.State.GunnerDead(soldier);
            var last = AddZombie(battle);
            battle.Kill(last);
            Assert.True(camera.alreadyPlayed);
        }
        finally
        {
            PosFireStartMineAutoSet.GoStartSttDic.Remove(hero);
            TimeScaleHolding.TimeScaleByEndBattle = 1;
        }
    }
}
