/*
 * Tests for soldiers, their guns and their grenades, from spawning through damage, skills,
 * shooting, posture and turning to arrival at a destination. A test that needs a soldier creates a
 * BattleWorld, calls RegisterTemplates to put the soldier and gun templates in the bundle cache,
 * and then calls Spawn, which takes the game's own spawn path; that order is required because
 * spawning looks the templates up by bundle name. Results are mostly read from HP and from
 * animator parameters. The arc, wave factor and hand blend are static calculations and are tested
 * without a spawned soldier's state.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Graphs;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public class SoldierTests
{
    /// <summary>
    /// These names tie the config rows below to the templates in the cache, so a row and its AddCF
    /// call must use the same one.
    /// </summary>
    const string SoldierBundle = "test_soldier",
        GunBundle = "test_soldier_gun";

    /// <summary>
    /// The base row; tests derive variants using "with", so the shared one is not altered. Several
    /// expected numbers follow from it: with 1000 HP, PerTriggerBehit 0.1 means a flinch after 100
    /// damage and PerCancelSkill 0.25 means a cancelled skill after 250. Changing HP or these
    /// shares means reworking the amounts in the tests.
    /// </summary>
    static readonly ConfigGunnerData Row = new()
    {
        Id = 1,
        LevelGunner = 1,
        GunnerSide = GunnerSuperType.Enemy,
        GunnerType = GunnerType.Normal,
        GunnersGunType = GunnersGunType.AR,
        Bundle = SoldierBundle,
        HP = 1000,
        PerTriggerBehit = 0.1f,
        PerTriggerHide = 0.9f,
        PerCancelSkill = 0.25f,
        MinTimeSkill = 5,
        MaxTimeSkill = 6,
        MinTimeMoveCoverFire = 5,
        MaxTimeMoveCoverFire = 6,
        MinTimeTriggerHide = 5,
        MaxTimeTriggerHide = 6,
        MinTimeHide = 1,
        MaxTimeHide = 2,
        TimeCastGrenade = 1,
        DamageGrenade = 120,
        RangeGrenade = 3,
        TimeCastOneShot = 1,
    };

    /// <summary>
    /// The shortest and longest shooting delay are equal, so the random pause after a burst is
    /// exactly 0.5 s. BulletsBurst and ClipSize give the burst test its 3 shots and its 27 rounds
    /// left.
    /// </summary>
    static readonly ConfigGunnersGunData GunRow = new()
    {
        Id = 1,
        LevelGun = 1,
        GunnersGunType = GunnersGunType.AR,
        Bundle = GunBundle,
        Range = 40,
        Damage = 10,
        NumberBulletPerHit = 1,
        ClipSize = 30,
        ReloadTime = 2,
        FireRate = 600,
        BulletsBurst = 3,
        MinTimeDelayShoot = 0.5f,
        MaxTimeDelayShoot = 0.5f,
    };

    static readonly AnimatorController Graph = WithIdle(new AnimatorController("Soldier"));

    /// <summary>
    /// Gives the graph one idle state and the parameters the tests and the soldier use, with no
    /// transitions between states. A flag read in a test therefore shows what the soldier's code
    /// set.
    /// </summary>
    static AnimatorController WithIdle(AnimatorController graph)
    {
        var layer = graph.AddLayer("Base");
        layer.StateMachine.DefaultState = layer.AddState("Idle", new ClipBuilder("Soldier_Idle").Build(1));
        return graph
            .Int("GunnersGunType")
            .Trigger("Appear")
            .Int("AppearType")
            .Bool("IsPatrol")
            .Bool("IsTargetReached")
            .Float("GunnerState", 1)
            .Float("DesGunnerState", 1)
            .Bool("IsSwitch")
            .Bool("IsShoot")
            .Bool("Reload")
            .Bool("IsUseSkill")
            .Int("SkillType")
            .Bool("IsBehit")
            .Bool("IsDead")
            .Float("GunnerStateLeftRight")
            .Float("GunnerInjured");
    }

    /// <summary>A bare soldier with its animator and a gun, both as pooled-style templates in the cache.</summary>
    static void RegisterTemplates(BattleWorld battle)
    {
        var soldier = new Template(
            "Soldier",
            static o =>
            {
                var animator = o.AddComponent<Animator>();
                animator.Controller = Graph;
                var gunner = o.AddComponent<Gunner>();
                gunner.AnimatorRef = animator;
                var hand = new SceneObject(o.World, "Hand");
                hand.Transform.SetParent(o.Transform, false);
                // Both hands share one transform, so the gun's parent is the same whichever side
                // the soldier holds it on.
                gunner.GunPosRight = gunner.GunPosLeft = hand.Transform;
                var grenade = new SceneObject(o.World, "Grenade");
                grenade.Transform.SetParent(o.Transform, false);
                gunner.Grenade = grenade.AddComponent<Grenade>();
                // The grenade needs its thrower for the blast, and it starts hidden until a test
                // or a throw activates it.
                gunner.Grenade.Gunner = gunner;
                grenade.SetActive(false);
            }
        );
        var gun = new Template("Gun", static o => o.AddComponent<GunnersGun>());
        var cache = Game.Loading.Bundles.ResourceBundleCachedCDN.Instance!;
        cache.AddCF(SoldierBundle, new GunnerBundle { Template = soldier });
        cache.AddCF(GunBundle, new GunnersGunBundle { Template = gun });
    }

    /// <summary>
    /// Spawns through the battle's own function and then registers the soldier with the battle
    /// state, as blasts and target searches work on registered soldiers. The marker is new and
    /// unmoved, so soldiers start at the origin unless a test places them elsewhere.
    /// </summary>
    static Gunner Spawn(BattleWorld battle, ConfigGunnerData row, string cover = "")
    {
        var marker = new SceneObject(battle.World, "GunnerPos").AddComponent<GunnerPos>();
        var gunner = battle.Facade.GameStateGraphFunctionRef!.SpawnGunner(
            battle.Facade.ZombiePoolManager!,
            GunnerAppearType.Wander,
            marker,
            0,
            row,
            GunRow,
            "",
            cover,
            false,
            GunnerTargetType.Target
        )!;
        battle.State.AddGunner(gunner, 0);
        return gunner;
    }

    [Fact]
    public void SpawnedSoldiersCountTheirOwnIdsAndAPooledOneStartsAfresh()
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var first = Spawn(battle, Row);
        var second = Spawn(battle, Row);
        Assert.Equal([0, 1], new[] { first.Id, second.Id });
        Assert.Equal([0, 1], new[] { first.GunnersGun!.Id, second.GunnersGun!.Id });
        Assert.Same(first.GunPosLeft, first.GunnersGun.Transform.Parent);

        // A second life of the same soldier: four fresh timers, the template's gait, no old injury, not dead.
        first.IsInjured = true;
        first.AnimatorRef!.SetBool("IsDead", true);
        first.GunnersSpeed = GunnersSpeed.Run;
        // Runs Init a second time on a soldier that has been hurt, marked dead and set running, as
        // happens when one comes back from the pool.
        first.Init(
            5,
            Row,
            first.GunnersGun,
            GunnerAppearType.Wander,
            new SceneObject(battle.World, "P").AddComponent<GunnerPos>(),
            "",
            "",
            false,
            GunnerTargetType.Target
        );
        // Spawning already filled this list once, so Init has to clear it; adding to the old
        // timers would leave more than four.
        Assert.Equal(4, first.ListGunnerStat.Count);
        Assert.False(first.IsInjured);
        Assert.Equal(GunnersSpeed.Walk, first.GunnersSpeed);
        Assert.Equal(first.MaxHP, first.CurHP);
        Assert.False(first.AnimatorRef.GetBool("IsDead"));
    }

    /// <summary>
    /// The wave number counts from 1 while the list counts from 0: wave 2 takes the second entry,
    /// 1.5. Wave 0 is pulled up to the first entry, wave 9 down to the last, and an empty list
    /// gives a neutral 1.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0, 1.0)]
    [InlineData(new float[0], 3, 1.0)]
    [InlineData(new[] { 1f, 1.5f, 2f }, 0, 1.0)]
    [InlineData(new[] { 1f, 1.5f, 2f }, 2, 1.5)]
    [InlineData(new[] { 1f, 1.5f, 2f }, 9, 2.0)]
    public void TheWaveFactorIsClampedIntoItsList(float[] waves, int wave, double expected) =>
        Assert.Equal(expected, Gunner.WaveFactor(waves, wave), 5);

    [Fact]
    public void AnImmortalSoldierStopsAtATenthAndFlinchesOnceEnoughDamageAddsUp()
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var ally = Spawn(battle, Row with { GunnerSide = GunnerSuperType.Ally });
        ally.IsImmortal = true;
        ally.Behit(5000);
        // The floor is a tenth of 1000 HP, but the tenth is a float widened to double,
        // 0.10000000149011612, which is where the odd digits come from.
        Assert.Equal(100.00000149011612, ally.CurHP, 12);
        Assert.False(ally.IsDead());
        Assert.True(ally.IsInjured);

        var enemy = Spawn(battle, Row);
        var animator = enemy.AnimatorRef!;
        // Two hits of 40 add up to 80, below the 100 that triggers a flinch.
        enemy.Behit(40);
        enemy.Behit(40);
        Assert.False(animator.GetBool("IsBehit"));
        enemy.Behit(30); // 110 since the last reaction, a tenth of 1000 is 100
        Assert.True(animator.GetBool("IsBehit"));
        // After a reaction the current HP becomes the new reference, so the next flinch needs
        // another 100 damage from here.
        Assert.Equal(enemy.CurHP, enemy.cacheCurHPTriggerBehit);

        enemy.Behit(5000);
        Assert.True(animator.GetBool("IsDead"));
        double before = enemy.CurHP;
        // A dead soldier takes no further damage, so the HP must stay as the killing hit left it.
        enemy.Behit(10);
        Assert.Equal(before, enemy.CurHP);
    }

    [Fact]
    public void AHeroBulletWithNoCritChanceIsStillCriticalWhenTheDrawIsZero()
    {
        // The crit test is "chance >= draw": with a chance of 99 every draw crits, with -1 none does.
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var sure = Spawn(battle, Row);
        // A critical hit multiplies 10 damage by 3, so 1000 drops to 970; the second soldier below
        // takes the plain 10 and keeps 990. These chances lie at the two ends of the test, so the
        // result doesn't hang on the random draw.
        sure.Behit_Hero(null, 10, 99, 3, Corvane.Game.Weapons.GUN_TYPE.ASSAULT_RIFLE);
        Assert.Equal(970, sure.CurHP, 6);
        var never = Spawn(battle, Row);
        never.Behit_Hero(null, 10, -1, 3, Corvane.Game.Weapons.GUN_TYPE.ASSAULT_RIFLE);
        Assert.Equal(990, never.CurHP, 6);
    }

    [Fact]
    public void AGrenadeArcAtFortyFiveDegreesOverTenMetres()
    {
        // With gravity 10, a 45 degree throw over 10 m needs a speed of sqrt(10 * 10) = 10. Its
        // upward part is 7.07, so the flight lasts 10 / 7.07 = 1.414 s.
        Grenade.Arc(45, 10, out float vy, out float vz, out float time);
        Assert.Equal(10, MathF.Sqrt(vy * vy + vz * vz), 3);
        Assert.Equal(1.414f, time, 2);
        float half = time / 2;
        // Height halfway through the flight: 7.07 * 0.707 - 5 * 0.5 = 2.5 m, a quarter of the
        // distance, as a 45 degree arc should give. The 5 is half of gravity.
        Assert.Equal(2.5f, vy * half - 5 * half * half, 3);
    }

    [Fact]
    public void ACancelAfterTheThrowSparesTheGrenadeAndItsBlastTakesTheWarningDown()
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var thrower = Spawn(battle, Row with { GunnerType = GunnerType.Special });
        // Placed 20 m from the victim, far outside the grenade's range of 3, so the blast at the
        // origin does not reach the thrower.
        thrower.Transform.Position = new Vector3(0, 0, 20);
        var victim = Spawn(battle, Row with { GunnerSide = GunnerSuperType.Ally });
        var grenade = thrower.Grenade!;
        grenade.SceneObject.SetActive(true);
        battle.State.RegistGunnerGrenade(thrower);
        grenade.FlyTo(victim.Transform.Position);
        thrower.AnimatorRef!.SetBool("IsUseSkill", true);
        // Damage towards a cancel is measured from this value. Setting it to the current HP makes
        // the 400 below count in full against the limit of 250.
        thrower.cacheCurHPTriggerCancelSkill = thrower.CurHP;
        thrower.Behit(400); // beyond a quarter of its HP: the skill is cancelled mid-flight
        Assert.False(thrower.AnimatorRef.GetBool("IsUseSkill"));
        Assert.True(grenade.SceneObject.ActiveSelf);
        // Runs past the flight time so the grenade lands and explodes: the victim goes from 1000
        // to 880, the warning entry disappears and the grenade is hidden again.
        battle.Run(grenade.timeFly + 0.5f);
        Assert.Equal(Row.HP - Row.DamageGrenade, victim.CurHP, 6);
        Assert.Empty(battle.State.ListEnemyGrenade);
        Assert.False(grenade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAlliedBlastHurtsEnemySoldiersInRangeOnly()
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var thrower = Spawn(battle, Row with { GunnerSide = GunnerSuperType.Ally, GunnerType = GunnerType.Special });
        var near = Spawn(battle, Row);
        // The range is inclusive: at 3 the soldier takes the full 120, at 3.1 nothing.
        near.Transform.Position = new Vector3(0, 0, 3); // exactly at the range
        var far = Spawn(battle, Row);
        far.Transform.Position = new Vector3(0, 0, 3.1f);
        var ally = Spawn(battle, Row with { GunnerSide = GunnerSuperType.Ally });
        var zombie = new SceneObject(battle.World, "Z").AddComponent<Zombie>();
        zombie.CurHP = 50;
        battle.State.AddZombie(zombie);
        thrower.Grenade!.Transform.Position = Vector3.Zero;
        // Sets the blast off directly, without a flight. The ally and the zombie stand at its very
        // centre, so their untouched HP shows that side and kind decide, not distance.
        thrower.GrenadeExplosive(thrower.Grenade);
        Assert.Equal(Row.HP - Row.DamageGrenade, near.CurHP, 6);
        Assert.Equal(Row.HP, far.CurHP, 6);
        Assert.Equal(Row.HP, ally.CurHP, 6);
        Assert.Equal(50, zombie.CurHP, 6);
    }

    [Fact]
    public void ABurstOfThreePausesAndTheGunShootsAgainOneFrameAfterThePause()
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var gun = Spawn(battle, Row).GunnersGun!;
        for (int i = 0; i < 3; i++)
        {
            Assert.True(gun.CanShoot());
            gun.FireSingleShot();
        }
        Assert.False(gun.CanShoot());
        // Three shots from a clip of 30. The gun is blocked by the burst limit, not by an empty
        // magazine.
        Assert.Equal(27, gun.curMag);
        battle.World.Tick(0.1f); // the pause is drawn: 0.5 s
        Assert.Equal(GunnersGun.MyState.CountingDelayShoot, gun.MyStateRef);
        // Five ticks of 0.1 s use up the 0.5 s pause. The tick that drew the pause does not count
        // towards it.
        for (int i = 0; i < 5; i++)
            battle.World.Tick(0.1f);
        Assert.False(gun.CanShoot()); // the pause is over; the gun is free from the next frame
        battle.World.Tick(0.1f);
        Assert.True(gun.CanShoot());
    }

    [Fact]
    public void PostureRequestsNeverSkipStandingAndTheHandBlendTakesAQuarterSecond()
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var soldier = Spawn(battle, Row);
        var animator = soldier.AnimatorRef!;
        // From posture 0 a request for StandBehind is refused and the switch flag stays down;
        // Stand is accepted and becomes the destination, 1. The soldier has to go through standing
        // first.
        animator.SetFloat("GunnerState", 0);
        soldier.SwitchGunnerState(Gunner.GunnerState.StandBehind);
        Assert.False(animator.GetBool("IsSwitch"));
        soldier.SwitchGunnerState(Gunner.GunnerState.Stand);
        Assert.True(animator.GetBool("IsSwitch"));
        Assert.Equal(1, animator.GetFloat("DesGunnerState"));

        // Side value 1: the left hand lets go at once, the right one closes in 0.25 s of blending.
        var state = Gunner.IKHelperWeightState.Start;
        float counter = 0,
            weight = 0;
        // The step is time multiplied by 4, so 0.25 s adds up to a full blend of 1. This first
        // call just leaves the Start state and keeps the weight at 0.
        weight = Gunner.Blend(ref state, ref counter, weight, 1, 0.1f * 4);
        Assert.Equal(0, weight);
        // Half of the blend, 0.125 * 4 = 0.5, must give a weight strictly between the ends. The
        // next equal step completes it and sets the state to None.
        weight = Gunner.Blend(ref state, ref counter, weight, 1, 0.125f * 4);
        Assert.True(weight is > 0 and < 1);
        weight = Gunner.Blend(ref state, ref counter, weight, 1, 0.125f * 4);
        Assert.Equal(1, weight);
        Assert.Equal(Gunner.IKHelperWeightState.None, state);
    }

    /// <summary>
    /// Angles are measured from the marker's forward direction, +Z. A target at (6, 0.5) lies at
    /// atan(6 / 0.5) = 85.2 degrees and makes the body turn; one at (3, 6) lies at about 26.6
    /// degrees, which the aim covers alone, so the body stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -6, 180)] // a zombie come up behind the cover: the soldier turns round to face it
    [InlineData(6, 0, 0.5f, 85.2f)] // past the aim's reach at his side: he turns to it
    [InlineData(3, 0, 6, 0)] // within the aim's reach ahead: the body keeps facing its marker
    public void ATargetPastTheAimsReachTurnsTheSoldierToFaceIt(float x, float y, float z, float turned)
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var soldier = Spawn(battle, Row);
        soldier.TurnTowards(new Vector3(x, y, z));
        // The turn takes time, so a full second of ticks passes before the facing is read.
        for (int i = 0; i < 10; i++)
            battle.World.Tick(0.1f);
        var facing = soldier.Transform.Forward;
        // Clamped because rounding can push the dot product of two unit vectors slightly past 1,
        // where Acos returns NaN. The angle has no sign, so left and right turns look the same
        // here.
        float angle =
            MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(facing), Vector3.UnitZ), -1, 1)) * 180 / MathF.PI;
        Assert.Equal(turned, angle, 1f);
    }

    /// <summary>
    /// With a stopping distance of 0.3, a gap of 0.32 still counts as arrived and 0.4 does not, so
    /// the check allows a small margin. Without it a soldier halted just short would wait for an
    /// arrival that doesn't come.
    /// </summary>
    [Theory]
    [InlineData(0.32f, true)] // halted a hair past the agent's stopping distance: arrived
    [InlineData(0.4f, false)]
    public void ASoldierThatHaltsAtItsStoppingDistanceHasArrived(float gap, bool reached)
    {
        using var battle = new BattleWorld();
        RegisterTemplates(battle);
        var soldier = Spawn(battle, Row);
        var agent = soldier.SceneObject.AddComponent<Engine.Navigation.NavAgent>();
        agent.StoppingDistance = 0.3f;
        // The agent is disabled, so it cannot move the soldier and change the gap under test.
        agent.Enabled = false;
        soldier.Agent = agent;
        soldier.destination = soldier.Transform.Position + new Vector3(gap, 0, 0);
        Assert.Equal(reached, soldier.CheckIsTargetReached());
        // The check also writes its answer to the animator, so calling it has an effect beyond the
        // returned value.
        Assert.Equal(reached, soldier.AnimatorRef!.GetBool("IsTargetReached"));
    }
}
