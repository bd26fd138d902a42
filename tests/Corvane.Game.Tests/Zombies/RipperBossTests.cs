/*
 * Drives a pooled ripper boss through its life: which hits count, the change of phase at half
 * life, the six pods, the kneeling death, reuse, the roar and the thrown rock. The tests start
 * from Spawn, then set life, phase or state directly and call the animator state callbacks by hand
 * instead of waiting for the clips. GrowUpOnStateEnter gives the pods their life and
 * GrowUpOnStateExit moves the boss to phase 1, so a pod test needs both, in that order. Hit goes
 * through the part filter, while SubHPWeakPoint takes life straight from a given pod.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Game.Battle;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Tools;
using static Corvane.Game.Zombies.CharacterColliderTypeData;
using NumberKind = Corvane.Game.Actors.NewHPNumberController.NewHPNumberLostStruct.MyType;

namespace Corvane.Game.Tests.Zombies;

public class RipperBossTests
{
    /// <summary>
    /// Half of it is 600 and a sixth of that half is 100, so the pod shares come out whole.
    /// </summary>
    const double MaxHp = 1200;

    /// <summary>
    /// The config row and the assets must be registered before the record is loaded and the
    /// template spawned from it. The boss joins the battle state last, once Init has set it up.
    /// </summary>
    static ZombieRipperBoss Spawn(ZombieFixture f)
    {
        ConfigZombie.FromRows([ZombieFixture.Row(1022, ZombieType.RipperBoss, MaxHp, 8, 0)]).Singleton();
        ZombieAssets.Register();
        var record = Assets.Load<ZombieConfigs>(RipperBossAssets.Info.RecordPath)!;
        var instance = f.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, 0, 20), Quaternion.Identity, true)!;
        var boss = (ZombieRipperBoss)instance.GetComponentInChildren<Zombie>(true)!;
        boss.Init(0, ZombieSuperType.Normal, ZombieType.RipperBoss, record, null, 0, 0, "", "", "", "");
        f.State.AddZombie(boss);
        return boss;
    }

    /// <summary>
    /// CheckBehit first decides how much of the damage counts for this part and phase, and SubHP
    /// then takes that amount, so a test using Hit sees both rules together.
    /// </summary>
    static void Hit(ZombieRipperBoss boss, ColliderType part, double damage) =>
        boss.SubHP(NumberKind.Normal, boss.MaxHP, boss.CheckBehit(part, damage), Vector3.Zero, part, null);

    /// <summary>
    /// Every row sends in 100. In phase 0 the body parts keep it whole while the hand and head drop
    /// to 1; growing drops the body to 1 too, and in phase 1 the body gives 1 and the weak point
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(0, false, ColliderType.HandUpLeft, 1)]
    [InlineData(0, false, ColliderType.BodyUp, 100)]
    [InlineData(0, false, ColliderType.BodyDown, 100)]
    [InlineData(0, false, ColliderType.Head, 1)]
    [InlineData(0, true, ColliderType.BodyUp, 1)]
    [InlineData(1, false, ColliderType.BodyUp, 1)]
    [InlineData(1, false, ColliderType.WeakPoint, 100)]
    public void AHeroHitKeepsItsDamageOnlyWhereThePhaseAllows(int phase, bool growing, ColliderType part, double kept)
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        boss.CurPhase = phase;
        boss.IsGrowUpSetup = growing;
        Assert.Equal(kept, boss.CheckBehit(part, 100));
    }

    [Fact]
    public void GrowingIntoItsSecondPhaseTheBossThrobsWithItsPodsLightAndGoesDarkAgain()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        var highlight = boss.AnimHighLight;
        Assert.NotNull(highlight);
        Assert.False(highlight!.IsPlaying);

        // Leaving the growth state is what starts the clip, so no enter call is needed for the
        // light alone.
        boss.GrowUpOnStateExit();
        Assert.True(highlight.IsPlayingClip("Phase1Highlight"));
        f.Frames(15);
        // The search begins at the parent of the boss's object, so it also covers renderers beside
        // the boss. Some renderers may have no material, hence the null check; First throws if the
        // growth material is absent.
        var lit = boss
            .SceneObject.Transform.Parent!.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true)
            .Select(r => r.Material)
            .First(m => m?.Name == "Ripper boss growth")!;
        Assert.True(lit.GetVector(Engine.Rendering.ShaderProperty.EmissionColor).X > 0.5f);
        // The same material is read again two seconds later, at 60 frames a second, when its red
        // emission must be back to zero.
        f.Frames(120);
        Assert.Equal(0, lit.GetVector(Engine.Rendering.ShaderProperty.EmissionColor).X, 3);
    }

    [Fact]
    public void TheHitPastHalfLeavesExactlyHalfAndTheGrowthGivesEachPodItsShare()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // 720 life less a hit of 480 would leave 240, but the hit is cut so that the boss stops at
        // 600 and starts to grow.
        boss.CurHP = MaxHp * 0.6;
        Hit(boss, ColliderType.BodyUp, MaxHp * 0.4);
        Assert.Equal(MaxHp / 2, boss.CurHP);
        Assert.True(boss.IsGrowUpSetup);
        Hit(boss, ColliderType.BodyUp, 500); // during the change of phase a hit counts 1
        Assert.Equal(MaxHp / 2 - 1, boss.CurHP);

        boss.GrowUpOnStateEnter();
        Assert.Equal(6, boss.ArrZombieRipperBossWeaky.Length);
        // Each pod gets 600 / 6 = 100. The share comes from half the full life, not from the 599
        // the boss has left after the hit above.
        Assert.All(boss.ArrZombieRipperBossWeaky, w => Assert.Equal(MaxHp / 2 / 6, w.MaxHP));
        boss.GrowUpOnStateExit();
        Assert.Equal(1, boss.CurPhase);
        Assert.False(boss.IsGrowUpSetup);

        // Off the pods a hit is 1, and it lands on the pod with the most life.
        var first = boss.ArrZombieRipperBossWeaky[0];
        // With the first pod down to 50 the other five tie at 100, and the tie goes to the
        // earliest of them, index 1, which ends at 99.
        first.CurHP -= 50;
        Hit(boss, ColliderType.BodyUp, 500);
        Assert.Equal(MaxHp / 12 - 1, boss.ArrZombieRipperBossWeaky[1].CurHP);
        Assert.Equal(MaxHp / 12 - 50, first.CurHP);
    }

    [Fact]
    public void TheLastPodKneelsTheBossWhichCountsOnlyASecondLaterAndAReusedBossStartsWhole()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        boss.CurHP = MaxHp / 2;
        boss.IsGrowUpSetup = true;
        boss.GrowUpOnStateEnter();
        boss.GrowUpOnStateExit();
        // Each pod loses exactly the life it has left, so the boss falls with the last one.
        foreach (var pod in boss.ArrZombieRipperBossWeaky)
            boss.SubHPWeakPoint(pod.CurHP, pod);
        Assert.Equal(RipperBoosState.Die, boss.CurState);
        Assert.True(boss.IsDead());
        // The boss is dead by its state while still holding 1 life, so code that looks only at
        // CurHP would take it for living.
        Assert.Equal(1, boss.CurHP);
        Assert.True(boss.DeadDisolvedEffectRef!.ForceWait);

        boss.DieOnStateNormalTime();
        Assert.True(boss.IsKneeDown);
        // The static flag is shared by all bosses and lags behind the instance flag: the first
        // callback sets only IsKneeDown.
        Assert.False(ZombieRipperBoss.IsKneeDownStatic);
        // 70 frames pass the one-second delay with some to spare. The callback is called after
        // each frame because the test stands in for the animator.
        for (int i = 0; i < 70; i++)
        {
            f.Frame();
            boss.DieOnStateNormalTime();
        }
        Assert.True(ZombieRipperBoss.IsKneeDownStatic);
        Assert.False(boss.DeadDisolvedEffectRef!.ForceWait);

        // A second Init on the same object plays the part of reuse from the pool. It has to undo
        // everything the last life left behind, including the static flag, which would otherwise
        // outlive this boss.
        boss.Init(
            1,
            ZombieSuperType.Normal,
            ZombieType.RipperBoss,
            boss.RuntimeZombieConfigs,
            null,
            0,
            0,
            "",
            "",
            "",
            ""
        );
        Assert.Equal(0, boss.CurPhase);
        Assert.False(boss.IsDead());
        Assert.False(boss.IsKneeDown || boss.IsShowFlower || boss.IsGrowUpSetup);
        Assert.False(ZombieRipperBoss.IsKneeDownStatic);
        Assert.Equal(6, boss.ListAttackPos.Count);
        Assert.All(
            boss.ArrZombieRipperBossWeaky,
            w => Assert.Equal(ZombieRipperBossWeaky.RipperWeakyState.Hidden, w.CurRipperWeakyState)
        );
        Assert.Equal(MaxHp, boss.CurHP);
    }

    [Fact]
    public void ABurstPodTakesItsAttackPositionAndStaggersTheBossTowardIt()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        boss.CurHP = MaxHp / 2;
        boss.GrowUpOnStateEnter();
        boss.GrowUpOnStateExit();
        // Puts the boss in a known state, so that Behit below can only come from the burst pod.
        boss.CurState = RipperBoosState.Idle;
        var pod = boss.ArrZombieRipperBossWeaky[0];
        boss.SubHPWeakPoint(pod.CurHP, pod);
        // The pod's death and the stagger are checked after two frames, not straight after the
        // hit.
        f.Frames(2);
        Assert.Equal(ZombieRipperBossWeaky.RipperWeakyState.Dead, pod.CurRipperWeakyState);
        Assert.DoesNotContain(pod.MyAttackPos, boss.ListAttackPos);
        Assert.Equal(RipperBoosState.Behit, boss.CurState);
    }

    [Fact]
    public void TheRoarPlaysAtMostOnceInSixSeconds()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        boss.AngryToAttack();
        Assert.Equal(6, boss.TimePlayEffectRoar, 3);
        // No frames run here, so the countdown moves only by hand: with 2 seconds left a call
        // changes nothing, and at 0 it starts again from 6.
        boss.TimePlayEffectRoar = 2;
        boss.AngryToAttack();
        Assert.Equal(2, boss.TimePlayEffectRoar, 3);
        boss.TimePlayEffectRoar = 0;
        boss.AngryToAttack();
        Assert.Equal(6, boss.TimePlayEffectRoar, 3);
    }

    [Fact]
    public void ARockShotDownDealsNothingAndGoesAndAnUnspentRockCrumblesAfterTenSeconds()
    {
        using var f = new ZombieFixture();
        var boss = Spawn(f);
        // The rock's shootable shell carries the chips of its breaking.
        Corvane.Content.Effects.EffectAssets.Register();
        ZombieToolAssets.Register();
        var data = Assets.Load<ZombieToolData>(ZombieToolData.Path)!;
        var template = data.GetZombieToolStructByType(ZombieToolType.Rock)!.ListZombieToolTemplate[0];

        // Makes a rock straight from the template, aimed 400 units further along Z so that it does
        // not arrive during the test.
        ZombieRipperBossStone Throw(Vector3 at)
        {
            var rock = template.Instantiate(f.World, at, Quaternion.Identity).GetComponent<ZombieRipperBossStone>()!;
            rock.Init(boss, at + new Vector3(0, 0, 400));
            return rock;
        }

        double hp = f.Hero.CurHP;
        var shot = Throw(new Vector3(0, 30, 10));
        // The shot goes to the shell, a child of the rock, and must be passed on to stop the rock
        // itself.
        shot.SceneObject.GetComponentInChildren<SceneEnvironmentObjectReEnable>()!.Behit(10, 0, 1, default);
        Assert.Equal(Toxic.ToxicState.Stop, shot.currentState);
        f.Frames(80);
        // A destroyed component converts to false, so this checks that the rock is gone.
        Assert.False(shot);
        Assert.Equal(hp, f.Hero.CurHP);

        var spent = Throw(new Vector3(0, 60, 10));
        // At this speed the rock covers about one unit in the whole test, so only its age can end
        // it: it still exists after 9 seconds and is gone by 11.
        spent.speed = 0.1f;
        f.Frames(9 * 60);
        Assert.True(spent);
        f.Frames(2 * 60);
        Assert.False(spent);
    }
}
