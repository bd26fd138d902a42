/*
 * Exercises how queued zombie requests leave their doors in a BattleWorld. The tests place doors,
 * call Markers.Init, queue requests by 1-based door number, then advance time with Run or
 * World.Tick and count the living zombies. A door releases one request per second on its own
 * clock, while a high time scale or the all-at-once flag spawns inside the request call. The
 * remaining tests cover held waves, inactive and missing doors, the end-of-wave checks while
 * requests wait, and a request queued in the middle of a release pass.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Game.Battle;

namespace Corvane.Game.Tests.Battle;

public class DoorQueueTests
{
    [Fact]
    public void ADoorReleasesOneZombieASecondAndUrgentRowsComeAtOnce()
    {
        using var battle = new BattleWorld();
        battle.Door(AppearType.Wander, new Vector3(0, 0, 20));
        battle.Door(AppearType.Wander, new Vector3(5, 0, 20));
        battle.Markers.Init();
        // Three requests pile up at door 1 and one at door 2, so door 1 needs three releases about
        // a second apart while door 2 is done after its first.
        for (int i = 0; i < 3; i++)
            battle.RequestWalker(1);
        battle.RequestWalker(2);
        Assert.Empty(battle.State.ListZombieLiving);

        battle.Run(BattleWorld.Frame);
        Assert.Equal(2, battle.State.ListZombieLiving.Count); // the first of each door, in the same pass
        // Half a second is short of the one-second gap. The next 0.6 s brings the total past 1 s
        // and lets door 1 release its second zombie.
        battle.Run(0.5f);
        Assert.Equal(2, battle.State.ListZombieLiving.Count);
        battle.Run(0.6f);
        Assert.Equal(3, battle.State.ListZombieLiving.Count);
        battle.Run(1.1f);
        Assert.Equal(4, battle.State.ListZombieLiving.Count);
        // Index 1 is the second zombie of the first pass, so this shows that doors release in
        // order of their number and that a zombie can be traced back to its door.
        Assert.Equal("Wander-2", battle.State.GetDoorByZombie(battle.State.ListZombieLiving[1]));

        // Neither request is followed by a Run, so the count can only rise from 4 to 6 if both
        // skip the queue.
        battle.RequestWalker(1, timeScale: 50);
        battle.RequestWalker(1, allAtOnce: true);
        Assert.Equal(6, battle.State.ListZombieLiving.Count);
        var ids = battle.State.ListZombieLiving.Select(z => z.Id).ToArray();
        // Ids run on in spawn order across queued and immediate spawns, and the scene object's
        // name ends with the same number.
        Assert.Equal([0, 1, 2, 3, 4, 5], ids);
        Assert.EndsWith("_5", battle.State.ListZombieLiving[5].SceneObject.Name);
    }

    [Fact]
    public void AHeldEndOfWaveHoldsTheDoorsAndAnInactiveDoorConsumesItsRequest()
    {
        using var battle = new BattleWorld();
        battle.Door(AppearType.Wander, new Vector3(0, 0, 20), active: true);
        var closed = battle.Door(AppearType.Wander, new Vector3(5, 0, 20));
        battle.Markers.Init();
        closed.SceneObject.SetActive(false);
        battle.Facade.IsHoldEndWave = true;
        battle.RequestWalker(1);
        // Two requests are needed at door 2: the first is lost to the closed door, the second
        // shows what happens once it opens.
        battle.RequestWalker(2);
        battle.RequestWalker(2);
        // Two seconds would be enough for a release at both doors, so an empty list is due to the
        // hold and not to the timing.
        battle.Run(2);
        Assert.Empty(battle.State.ListZombieLiving);

        battle.Facade.IsHoldEndWave = false;
        battle.Run(BattleWorld.Frame);
        Assert.Single(battle.State.ListZombieLiving);
        Assert.Equal(1, battle.State.QueuedZombieCount); // door 2 dropped one and waits its second
        closed.SceneObject.SetActive(true);
        // The dropped request still costs door 2 its one-second wait: nothing comes after 0.5 s
        // although the door is open again, and the zombie appears once 1.1 s have passed.
        battle.Run(0.5f);
        Assert.Single(battle.State.ListZombieLiving);
        battle.Run(0.6f);
        Assert.Equal(2, battle.State.ListZombieLiving.Count);
    }

    [Fact]
    public void ABadDoorIndexIsLoggedAndSkipped()
    {
        using var battle = new BattleWorld();
        battle.Door(AppearType.Wander, new Vector3(0, 0, 20));
        battle.Markers.Init();
        // The time scale of 50 takes the immediate path, so the missing door is met inside this
        // call, and the valid request after it must still spawn.
        battle.RequestWalker(9, timeScale: 50);
        battle.RequestWalker(1, timeScale: 50);
        Assert.Single(battle.State.ListZombieLiving);
        Assert.Empty(battle.Errors);
    }

    // Mend: the win and end-of-wave tests saw no zombies while the rest of the wave still waited at its doors.
    [Fact]
    public void QueuedZombiesKeepTheWaveOpen()
    {
        using var battle = new BattleWorld();
        battle.Door(AppearType.Wander, new Vector3(0, 0, 20));
        battle.Markers.Init();
        battle.State.InitBattle(false, 0, 1);
        battle.Facade.StartWave();
        battle.RequestWalker(1);
        battle.RequestWalker(1);
        battle.Run(BattleWorld.Frame);
        // Kills the one zombie that is out, leaving a living count of zero with the second request
        // still queued. Both checks below must then answer no.
        battle.KillAll();

        Assert.False(battle.State.CheckEndWave());
        Assert.False(
            battle.Facade.CheckWinConditionAnd([GameStateGraphScript.GameStateWinConditionType.AllZombieKilled])
        );
        // Passes the one-second gap so the second zombie comes out. With it dead and the queue
        // empty, both checks turn true.
        battle.Run(1.1f);
        battle.KillAll();
        Assert.True(battle.State.CheckEndWave());
        Assert.True(
            battle.Facade.CheckWinConditionAnd([GameStateGraphScript.GameStateWinConditionType.AllZombieKilled])
        );
    }

    // Mend: the pass walked the live door list, so a spawn that queued a zombie at a later, empty door released it in
    // the same frame, past its turn.
    [Fact]
    public void AZombieQueuedWhileTheDoorsReleaseWaitsForTheNextFrame()
    {
        using var battle = new BattleWorld();
        battle.Door(AppearType.Wander, new Vector3(0, 0, 20));
        battle.Markers.Init();
        // Door 9 is requested before door 1 so that its record is made first, which puts door 1
        // later in the release pass.
        battle.RequestWalker(9); // no such door: its spawn is dropped with a warning
        battle.RequestWalker(1);
        battle.Run(0.3f); // both doors have their records and have released
        Assert.Single(battle.State.ListZombieLiving);
        // Puts both doors past their one-second wait, so the next pass may release from either and
        // timing cannot hide a same-frame release.
        battle.Run(1.2f);
        battle.RequestWalker(9);
        bool queued = false;
        void QueueAtDoorOne(LogLevel level, string text)
        {
            // The flag lets the sink queue a single zombie even if further log lines name door 9.
            if (!queued && text.Contains("Wander-9", StringComparison.Ordinal))
            {
                queued = true;
                battle.RequestWalker(1);
            }
        }
        Log.AddSink(QueueAtDoorOne);
        try
        {
            // The warning for door 9 is logged during this tick, so the sink adds its request to
            // door 1 while the pass is running. The living count must stay at 1 until the tick
            // after.
            battle.World.Tick(BattleWorld.Frame);
            Assert.True(queued);
            Assert.Single(battle.State.ListZombieLiving);
            battle.World.Tick(BattleWorld.Frame);
            Assert.Equal(2, battle.State.ListZombieLiving.Count);
        }
        finally
        {
            // The sink is registered on the static Log, so without this it would outlive the
            // battle and see the output of later tests.
            Log.RemoveSink(QueueAtDoorOne);
        }
    }
}
