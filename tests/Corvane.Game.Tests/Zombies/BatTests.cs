/*
 * Checks the flying bats: the flight along a path to an attack area, the sonic wave, the schedule
 * of area changes and the frost bat's death. BatBattle fills the config tables and markers on top
 * of a ZombieFixture, and its Spawn puts a bat from its real template into that battle. Tests then
 * advance frames, mostly with Until, which waits for a state instead of a fixed time. Aim supplies
 * a target that adds up the damage reaching it.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine;
using Corvane.Engine.Assets;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Zombies;

public class BatTests
{
    /// <summary>A target that counts what reaches it.</summary>
    sealed class Dummy : Actors.Human
    {
        public double Taken;

        public override void Behit(Zombie? zombie, double damage) => Taken += damage;

        public override void Behit(Actors.Human? human, double damage) => Taken += damage;

        /// <summary>
        /// Damage from effect objects is left out of the sum, so Taken holds only what arrives
        /// through the two Behit overloads.
        /// </summary>
        public override void BehitByEffectObject(Corvane.Game.Weapons.EffectObject? effectObject, double damage) { }

        /// <summary>
        /// The dummy has no skeleton, so every bone is answered with its root position.
        /// </summary>
        public override Vector3 GetPositionByBone(Engine.Animation.Skeleton.HumanBone bone) => Transform.Position;

        /// <summary>
        /// The target counts as alive whatever it takes, so its death cannot end an attack early.
        /// </summary>
        public override bool IsDead() => false;
    }

    /// <summary>A battle with one bat path from (0, 6, 20) to (10, 6, 20) and two areas in front of the hero.</summary>
    sealed class BatBattle : IDisposable
    {
        public readonly ZombieFixture F = new();
        public readonly GameStateGraphData Markers;

        public BatBattle()
        {
            // Row ids are 1000 plus the number of the zombie type, the same key that Spawn gives
            // the bat. The attack speed of 0.5 means one attack every 2 s.
            ConfigZombie
                .FromRows([
                    ZombieFixture.Row(1016, ZombieType.Bat, 60, 10, 0) with
                    {
                        AttackRange = 30,
                        AttackSpeed = 0.5f,
                    },
                    ZombieFixture.Row(1020, ZombieType.FrostBat, 75, 8, 0) with
                    {
                        AttackRange = 30,
                        AttackSpeed = 0.5f,
                    },
                ])
                .Singleton();
            // The new table takes the place of the current Instance, so the rows already there are
            // copied first and the bats' kinds added behind them.
            var rows = new List<ConfigZombieTypeData>(ConfigZombieType.Instance!.dataArray);
            foreach (var kind in KindAssets.Kinds)
            {
                rows.Add(
                    new ConfigZombieTypeData
                    {
                        Id = 1000 + (int)kind.Type,
                        Type = kind.Type,
                        ZombieBundle = kind.Bundle,
                    }
                );
                // The record is cached under the same bundle name that the type row carries, which
                // links the two.
                F.Facade.GetComponent<Game.Loading.Bundles.ResourceBundleCachedCDN>()!
                    .AddCF(kind.Bundle, Assets.Load<ZombieConfigs>(kind.RecordPath)!);
            }
            ConfigZombieType.FromRows([.. rows]).Singleton();

            Markers = new SceneObject(F.World, "Markers").AddComponent<GameStateGraphData>();
            F.Facade.GameStateGraphDataRef = Markers;
            var path = new SceneObject(F.World, "Path").AddComponent<BatSpline>();
            path.SplineRef = SplinePath.Through([new(0, 6, 20), new(5, 6, 20), new(10, 6, 20)]);
            Markers.ListBatSpline.Add(path);
            // Schedules number the areas from 1 in the order of this list, so this one is area 1
            // and the next is area 2.
            Markers.ListBatAttackArea.Add(Area(new Vector3(0, 4, 10)));
            Markers.ListBatAttackArea.Add(Area(new Vector3(-20, 4, 10)));
        }

        BatAttackArea Area(Vector3 at)
        {
            var area = new SceneObject(F.World, "Area").AddComponent<BatAttackArea>();
            area.Transform.Position = at;
            area.Size = new Vector3(4, 2, 2);
            return area;
        }

        public ZombieBat Spawn(ZombieType type = ZombieType.Bat, string schedule = "", float speed = 10)
        {
            // Single throws if the kind is missing or listed twice, so a broken registration fails
            // here and not later in a flight.
            var record = Assets.Load<ZombieConfigs>(KindAssets.Kinds.Single(k => k.Type == type).RecordPath)!;
            // The bat starts 2 units behind the path's first point, so it has to fly to the path
            // before it can follow it.
            var instance = F.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, 6, 22), Quaternion.Identity, true)!;
            var bat = instance.GetComponentInChildren<ZombieBat>(true)!;
            bat.Init(1, ZombieSuperType.Normal, type, record, null, 1, 1, Text(speed), "3", schedule, "");
            // The key has to match a row id above, 1016 for a Bat.
            bat.ZombieKeyInt = 1000 + (int)type;
            F.State.AddZombie(bat);
            return bat;
        }

        /// <summary>
        /// Init takes the speed as text, so the invariant culture keeps a decimal point whatever
        /// the culture of the machine.
        /// </summary>
        static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>Frames until the condition holds; fails after the seconds given.</summary>
        public void Until(Func<bool> done, float seconds, string what)
        {
            // The limit is counted in frames, 60 to a second. The condition is tested before each
            // frame, so one that already holds costs no time.
            for (int i = 0; i < seconds * 60; i++)
            {
                if (done())
                    return;
                F.Frame();
            }
            Assert.Fail("timed out waiting until " + what);
        }

        public void Dispose() => F.Dispose();
    }

    static Dummy Aim(ZombieBat bat)
    {
        // The target is made in the bat's own world, 1.6 above the origin.
        var dummy = new SceneObject(bat.SceneObject.World, "Target").AddComponent<Dummy>();
        dummy.CurHP = dummy.MaxHP = 100;
        dummy.Transform.Position = new Vector3(0, 1.6f, 0);
        bat.TargetControled = dummy;
        return dummy;
    }

    [Fact]
    public void ABatFliesItsPathToItsAreaHoversInsideItAndKeepsToItsSchedule()
    {
        using var b = new BatBattle();
        // The schedule reads as 5 s and then area 2, 3 s and then area 1.
        var bat = b.Spawn(schedule: "5|2|3|1");
        var root = bat.FlightRoot;

        b.Until(() => bat.MyMovingStateRef == ZombieBat.MyMovingState.MoveOnSpline, 3, "it reaches the path");
        Assert.True(Vector3.Distance(root.Position, new Vector3(0, 6, 20)) < 0.2f);
        b.Until(() => bat.MyMovingStateRef == ZombieBat.MyMovingState.MoveToArea, 3, "it has flown the path");
        Assert.True(Vector3.Distance(root.Position, new Vector3(10, 6, 20)) < 0.5f);
        b.Until(() => bat.MyMovingStateRef == ZombieBat.MyMovingState.MoveInArea, 4, "it reaches its area");
        Assert.True(bat.AnimatorRef!.GetBool(ZombieBat.IsMoveToArea));

        // Hovering stays in the box (half extents 2, 1, 1 about the centre) and faces the hero.
        for (int i = 0; i < 120; i++)
        {
            b.F.Frame();
            var d = root.Position - new Vector3(0, 4, 10);
            Assert.True(MathF.Abs(d.X) <= 2.01f && MathF.Abs(d.Y) <= 1.01f && MathF.Abs(d.Z) <= 1.01f, d.ToString());
        }
        // A dot product above 0.5 puts the bat's forward direction within 60 degrees of the line
        // to the origin.
        Assert.True(Vector3.Dot(root.Forward, Vector3.Normalize(-root.Position)) > 0.5f);

        // 5 s of hovering (2 are gone) switch to area 2; 3 s more come back to area 1, which it then keeps.
        b.Until(() => bat.BatAttackAreaRef == b.Markers.ListBatAttackArea[1], 3.2f, "the switch to area 2");
        b.Until(() => bat.BatAttackAreaRef == b.Markers.ListBatAttackArea[0], 3.2f, "the switch back to area 1");
        // Entries are removed as they are used, and an empty list is what makes the bat stay in
        // its last area.
        Assert.Empty(bat.changeBatAttackAreaStructs);
        Assert.Equal(ZombieBat.MyMovingState.MoveInArea, bat.MyMovingStateRef);
    }

    [Fact]
    public void AWaveLandsTheAttackAndWhileItFliesNoOtherAttackStarts()
    {
        using var b = new BatBattle();
        var bat = b.Spawn();
        var dummy = Aim(bat);
        // The wave object is active only while it flies, so its active state marks the launch. The
        // 12 s include the flight along the path to the area.
        b.Until(() => bat.BatSonicWaveRef!.SceneObject.ActiveSelf, 12, "the first wave");
        bat.CurAttackDelay = 0; // the delay alone would allow the next attack
        b.F.Frame();
        // With the delay at 0, the wave still in the air is what keeps the flag false.
        Assert.False(bat.AnimatorRef!.GetBool(ZombieAnimatorParams.IsCanAttack));
        b.Until(() => dummy.Taken > 0, 1, "the wave lands");
        // One wave brings exactly the 10 of the bat's config row, so it must not land twice.
        Assert.Equal(10, dummy.Taken);
    }

    [Fact]
    public void AHitInFlightRemovesTheWaveWithoutDamageAndTheNextWaveLeavesFromTheBat()
    {
        using var b = new BatBattle();
        var bat = b.Spawn();
        var dummy = Aim(bat);
        var wave = bat.BatSonicWaveRef!;
        b.Until(() => wave.SceneObject.ActiveSelf, 12, "the first wave");
        b.F.Frame();
        // The wave has flown for a frame by now, so this point lies away from the bat's mouth.
        var stranded = wave.Transform.Position;

        bat.CancelAttack();
        Assert.False(wave.SceneObject.ActiveSelf);
        // A cancelled attack starts the full delay again: 1 / 0.5 = 2 s.
        Assert.Equal(2, bat.CurAttackDelay, 3);
        // Half a second more shows that the cancelled wave brings no late damage.
        b.F.Frames(30);
        Assert.Equal(0, dummy.Taken);

        // The mend: a hidden wave went out again from where it vanished; it leaves from the bat's mouth.
        wave.Play(bat, b.F.Hero.Transform.Position + Vector3.UnitY);
        Assert.NotEqual(stranded, wave.Transform.Position);
        Assert.True(Vector3.Distance(wave.Transform.Position, bat.Head!.Position) < 0.4f);
    }

    [Theory]
    [InlineData("", 0, false)]
    [InlineData("5|2|3|1", 2, false)]
    [InlineData("5|2|3", 1, true)] // a time without an area
    [InlineData("x|2|3|1", 1, true)] // a part that does not read
    public void TheAreaScheduleReadsTimesAndAreasInPairs(string text, int entries, bool logged)
    {
        // Only error lines are collected, because the theory asks whether a bad schedule was
        // reported and not how it was worded.
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Error)
                errors.Add(line);
        };
        Log.AddSink(sink);
        try
        {
            var into = new List<ZombieBat.ChangeBatAttackAreaStruct>();
            // A faulty part costs only its own pair: "5|2|3" keeps 5|2 and reports the lone 3, and
            // "x|2|3|1" still yields one entry. Empty text gives no entries and no error.
            ZombieBat.ReadSchedule(text, into);
            Assert.Equal(entries, into.Count);
            Assert.Equal(logged, errors.Count > 0);
        }
        finally
        {
            // The sink is registered with the static Log, so it is removed even when an assertion
            // fails; otherwise it would go on collecting lines from later tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void AFrostBatsDetectorFallsFreeAtDeathAndItsDeathEndsOnce()
    {
        using var b = new BatBattle();
        var bat = (ZombieFrostBat)b.Spawn(ZombieType.FrostBat);
        // While the bat lives, its detector is carried along: kinematic, with the collider off, so
        // it neither falls nor touches anything.
        Assert.True(bat.RigDetectExplore!.IsKinematic);
        Assert.False(bat.ColDetectExplore!.Enabled);
        // The detector's contacts reach the bat through the battle's collision forwarder.
        var forward = bat.RigDetectExplore.SceneObject.GetComponent<CollisionForwardEvents>();
        Assert.Same(bat, forward!.Target!.GetComponentInChildren<ZombieFrostBat>());
        int ended = 0;
        bat.OnDeadDone += _ => ended++;

        // No hit is dealt here, so the HP is set to zero by hand before the death begins.
        bat.CurHP = 0;
        bat.BeginDead();
        Assert.False(bat.RigDetectExplore.IsKinematic);
        Assert.True(bat.ColDetectExplore.Enabled);
        // Two contacts and a direct DeadDone give the death three chances to end, and OnDeadDone
        // must still be raised only once.
        bat.MyOnCollisionEnter(null!);
        bat.MyOnCollisionEnter(null!);
        bat.DeadDone();
        Assert.Equal(1, ended);
        // The end of the death puts the detector back as it was, kinematic and under the flight
        // root, so the bat can be used again.
        Assert.True(bat.RigDetectExplore.IsKinematic);
        Assert.Same(bat.FlightRoot, bat.RigDetectExplore.Transform.Parent);
    }
}
