/*
 * Checks the leap maths, list parsing, attack cycle, attack bookings and pool reuse of Halvex. The
 * arc and list tests call static methods on plain numbers; the others build a ZombieFixture, take
 * a hunter from its pool through Spawn, and drive it by setting state and calling its methods
 * directly. Bookings live in the fixture's shared battle state, so hunters spawned in one test
 * compete for the same slots. Only the leap test runs frames; the others read the result straight
 * after the call.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Zombies;

public class HunterTests
{
    /// <summary>
    /// Installs a one-row table and registers the assets before the record is loaded and Init runs.
    /// The four strings are the lists that Init parses, with entries split by a bar. The hunter is
    /// added to the battle state by hand, as the pool spawn and Init are separate steps from that.
    /// </summary>
    static Halvex Spawn(ZombieFixture f, string speeds, string rush, string markers, string counts)
    {
        ConfigZombie.FromRows([ZombieFixture.Row(1018, ZombieType.Hunter, 260, 12, 0)]).Singleton();
        ZombieAssets.Register();
        var record = Assets.Load<ZombieConfigs>(HunterAssets.Info.RecordPath)!;
        var instance = f.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, 0, 14), Quaternion.Identity, true)!;
        var hunter = (Halvex)instance.GetComponentInChildren<Zombie>(true)!;
        hunter.Init(0, ZombieSuperType.Normal, ZombieType.Hunter, record, null, 0, 0, speeds, rush, markers, counts);
        f.State.AddZombie(hunter);
        return hunter;
    }

    [Theory]
    [InlineData(8, 10, 1.265f)]
    [InlineData(8, 40, 0.632f)]
    public void AnArcLeapTakesTheTimeOfItsGravity(float distance, float gravity, float seconds)
    {
        // At 45 degrees the launch speed is the root of distance times gravity: 8 and 10 give
        // 8.94, and 2 * 8.94 * 0.707 / 10 gives 1.265 seconds. Four times the gravity halves the
        // time to 0.632. Feeding the speed and time back into ArcPoint must end at the full
        // distance and at height 0.
        var (v, t) = Halvex.Arc(distance, gravity, 45);
        Assert.Equal(seconds, t, 2);
        Assert.Equal(distance, Halvex.ArcPoint(v, gravity, 45, t).Z, 3);
        Assert.Equal(0, Halvex.ArcPoint(v, gravity, 45, t).Y, 3);
    }

    [Theory]
    [InlineData(8, 0, 45)]
    [InlineData(8, -10, 45)]
    [InlineData(8, 10, 0)]
    [InlineData(0, 10, 45)]
    public void ALeapThatCannotFlyTakesNoTimeAndNoNumberGoesWrong(float distance, float gravity, float angle)
    {
        // Zero gravity or a zero angle would put a zero under a division, and negative gravity
        // would ask for the root of a negative number. The time must be exactly 0 and the speed
        // still finite, so no NaN reaches a position.
        var (v, t) = Halvex.Arc(distance, gravity, angle);
        Assert.Equal(0, t);
        Assert.False(float.IsNaN(v) || float.IsInfinity(v));
    }

    [Fact]
    public void ARowsListsReadTheirNumbersAndAnEmptyOneStillGivesOne()
    {
        Assert.Equal([1, 3], Halvex.ParseList("1|3", 7));
        // Spaces round an entry are ignored and an entry that is no number is dropped, not
        // replaced by the fallback. The fallback 7 is used when the text is empty or null, so a
        // caller can index entry 0.
        Assert.Equal([2, 5], Halvex.ParseList(" 2 | x | 5 ", 7));
        Assert.Equal([7], Halvex.ParseList("", 7));
        Assert.Equal([7], Halvex.ParseList(null, 7));
    }

    [Fact]
    public void ACycleWithOneThenThreeMarkersAdvancesEveryListAndWraps()
    {
        using var f = new ZombieFixture();
        var hunter = Spawn(f, "3|4", "10|20", "1|2", "1|3");
        Assert.Equal(Halvex.MyState.SetDes, hunter.MyStateRef);
        Assert.Equal(1, hunter.ListNumberPosBeforAttack[hunter.CurIndexNumberPosBeforAttack]);
        // One marker counts as visited, so the cycle is complete for the first count of 1.
        // ResetLoop must clear this tally as well as move the indices on; a tally carried over
        // would shorten the next cycle.
        hunter.curNumberPosBeforAttack = 1;
        hunter.ResetLoop();
        Assert.Equal(
            (1, 1, 1, 0),
            (
                hunter.CurIndexSpeed,
                hunter.CurIndexSpeedRush,
                hunter.CurIndexNumberPosBeforAttack,
                hunter.curNumberPosBeforAttack
            )
        );
        Assert.Equal(3, hunter.ListNumberPosBeforAttack[hunter.CurIndexNumberPosBeforAttack]);
        // Each list has two entries, so a second advance from index 1 must return to 0 and not run
        // off the end.
        hunter.ResetLoop();
        Assert.Equal((0, 0, 0), (hunter.CurIndexSpeed, hunter.CurIndexSpeedRush, hunter.CurIndexNumberPosBeforAttack));
    }

    [Fact]
    public void AHunterShotDownInItsLeapFallsOnWithTheLeapsSpeed()
    {
        using var f = new ZombieFixture();
        var hunter = Spawn(f, "3", "10", "1", "1");
        // The rush must be calculated before Jump, which flies along the result. Ten frames later
        // the hunter is in the air, and no frame runs between reading the velocity and starting
        // the ragdoll, so the two speeds can be compared exactly.
        hunter.CalculateRushToTarget();
        hunter.Jump(0.5f);
        f.Frames(10);
        var inFlight = hunter.GetJumpVelocity();
        Assert.True(inFlight.Length() > 1, "the leap flies");
        hunter.CurHP = 0;
        hunter.StartRagdoll();
        Assert.Equal(inFlight, hunter.startVelocity);
        Assert.False(hunter.HunterJumpRef!.Enabled); // the ragdoll, not the leap, carries the body on
    }

    [Fact]
    public void AHunterHitOnItsRunGivesItsAttackBookingBackSoAThirdCanGo()
    {
        using var f = new ZombieFixture();
        var first = Spawn(f, "3", "10", "1", "1");
        var second = Spawn(f, "3", "10", "1", "1");
        var third = Spawn(f, "3", "10", "1", "1");
        Assert.True(f.Facade.AddHalvexRegisteredAttack(first));
        Assert.True(f.Facade.AddHalvexRegisteredAttack(second));
        // Two bookings fill the slots. Being hit in RunToTarget gives back the first hunter's
        // slot, which the third then takes, so the first is refused when it asks again.
        first.MyStateRef = second.MyStateRef = Halvex.MyState.RunToTarget;
        first.OnGroundHit();
        Assert.True(f.Facade.AddHalvexRegisteredAttack(third));
        Assert.False(f.Facade.AddHalvexRegisteredAttack(first));
    }

    [Fact]
    public void AHunterHoldingTheHeroFreesBothItsBookingsWhenItDiesOrIsCancelled()
    {
        using var f = new ZombieFixture();
        var hunter = Spawn(f, "3", "10", "1", "1");
        var other = Spawn(f, "3", "10", "1", "1");
        foreach (var h in new[] { hunter, other })
        {
            // A hunter that reaches AttackLoop stands in two lists, registered and attacked.
            // Cancelling and dying are separate ways out, and each must clear both lists, or a
            // slot would stay taken by a hunter that no longer attacks.
            f.Facade.AddHalvexRegisteredAttack(h);
            h.attacking = true;
            h.Attacked();
            Assert.Equal(Halvex.MyState.AttackLoop, h.MyStateRef);
        }
        Assert.Equal(2, f.State.GetListHalvexAttacked().Count);
        hunter.AttackCanceled();
        Assert.DoesNotContain(hunter, f.State.GetListHalvexAttacked());
        Assert.DoesNotContain(hunter, f.State.GetListHalvexRegisteredAttack());
        other.CurHP = 0;
        other.BeginDead();
        Assert.Empty(f.State.GetListHalvexAttacked());
        Assert.Empty(f.State.GetListHalvexRegisteredAttack());
    }

    [Fact]
    public void APooledHunterComesBackAtTheStartOfItsCycle()
    {
        using var f = new ZombieFixture();
        var hunter = Spawn(f, "3|4", "10|20", "1|2", "2|3");
        hunter.MyStateRef = Halvex.MyState.AttackLoop;
        hunter.attacking = true;
        // Leaves every index and counter checked below away from its start. The second Init passes
        // lists of one entry, so an index still at 1 would point past their end.
        hunter.ResetLoop();
        hunter.CurIndexHunterPos = 1;
        hunter.curNumberPosBeforAttack = 2;
        hunter.Init(
            1,
            ZombieSuperType.Normal,
            ZombieType.Hunter,
            hunter.RuntimeZombieConfigs,
            null,
            0,
            0,
            "5",
            "12",
            "2",
            "1"
        );
        Assert.Equal(Halvex.MyState.SetDes, hunter.MyStateRef);
        Assert.False(hunter.attacking);
        Assert.Equal(
            (0, 0, 0, 0, 0),
            (
                hunter.CurIndexSpeed,
                hunter.CurIndexSpeedRush,
                hunter.CurIndexHunterPos,
                hunter.CurIndexNumberPosBeforAttack,
                hunter.curNumberPosBeforAttack
            )
        );
        Assert.Equal([5], hunter.ListSpeed);
    }
}
