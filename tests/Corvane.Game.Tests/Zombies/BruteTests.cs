/*
 * Checks how the plain, shield and staff brutes idle, carry their gear, get knocked down and die,
 * using bodies spawned from their content records. A test opens its own ZombieFixture and lets
 * Spawn install the config rows and set up one brute in it. From there it reads the fresh state,
 * runs frames so that animation and falling gear can progress, or calls the brute's and the
 * equipment's callbacks directly. Direct calls let a test pick the exact moment of a death or a
 * knock back without playing the animation that leads to it.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Zombies;

public class BruteTests
{
    /// <summary>
    /// The rows have to be installed before Init, and all three brute kinds are in them so that one
    /// helper serves each theory case. The brute joins the fixture's state last, once Init has
    /// given it its type and record.
    /// </summary>
    static ZombieBrute Spawn(ZombieFixture f, ZombieType type)
    {
        ConfigZombie
            .FromRows([
                ZombieFixture.Row(1010, ZombieType.Brute, 500, 60, 0.3f),
                ZombieFixture.Row(1014, ZombieType.BruteShield, 480, 55, 0.3f),
                ZombieFixture.Row(1015, ZombieType.BruteStaff, 460, 70, 0.3f),
            ])
            .Singleton();
        var record = Assets.Load<ZombieConfigs>(KindAssets.Kinds.Single(k => k.Type == type).RecordPath)!;
        var instance = f.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, 0, 6), Quaternion.Identity, true)!;
        var brute = instance.GetComponentInChildren<ZombieBrute>(true)!;
        brute.Init(1, ZombieSuperType.Normal, type, record, null, 0, 0, "", "", "", "");
        f.State.AddZombie(brute);
        return brute;
    }

    /// <summary>
    /// Idle style and gear count are separate facts: shield and staff brutes both carry one piece
    /// but idle with 1 and 2, while the plain brute has 0 for both.
    /// </summary>
    [Theory]
    [InlineData(ZombieType.Brute, 0, 0)]
    [InlineData(ZombieType.BruteShield, 1, 1)]
    [InlineData(ZombieType.BruteStaff, 2, 1)]
    public void EachBruteKindIdlesInItsOwnWayAndCarriesItsGear(ZombieType type, float idle, int gear)
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, type);
        Assert.Equal(idle, brute.AnimatorRef!.GetFloat(ZombieAnimatorParams.IdleType));
        Assert.Equal(gear, brute.ListZombieEquipment.Length);
    }

    [Fact]
    public void AStepBackBlowThrowsABruteDownAndItGetsUpWhenItsTimeIsUp()
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, ZombieType.BruteShield);
        f.Frames(150); // through the door and into the walk
        var animator = brute.AnimatorRef!;
        // Type and flag are both written before the next frame runs, so the animator never
        // evaluates the flag with an old type.
        animator.SetFloat(ZombieAnimatorParams.BehitType, 1);
        animator.SetBool(ZombieAnimatorParams.IsBehit, true);
        f.Frames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("KnockBack"));
        // Nothing in the test clears the flag, so finding it down shows that the reaction consumed
        // it within those 20 frames.
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsBehit));

        bool down = false,
            up = false;
        // Runs at most 300 frames and stops early at GetUp. Since up counts only once down has
        // been seen, a brute that went straight from KnockBack to GetUp would fail.
        for (int i = 0; i < 60 * 5 && !up; i++)
        {
            f.Frame();
            down |= animator.GetCurrentAnimatorStateInfo(0).IsName("KnockDown");
            up |= down && animator.GetCurrentAnimatorStateInfo(0).IsName("GetUp");
        }
        Assert.True(down && up);
    }

    [Fact]
    public void ABruteWhoseDissolveStillWaitsIsNotPooledUntilItsDeathReallyEnds()
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, ZombieType.Brute);
        int ended = 0;
        brute.OnDeadDone += _ => ended++;
        brute.DeadDisolvedEffectRef!.curDisovled = DeadDisolvedEffect.DisolvedState.Wait;
        brute.MainSkinnedMeshRenderer!.Enabled = false; // as the gore effect leaves it

        // While the dissolve is in Wait, DeadDone has to leave without raising the event and
        // without touching the renderer; otherwise the body would flash back into view before its
        // death is over.
        brute.DeadDone();
        Assert.Equal(0, ended);
        Assert.False(brute.MainSkinnedMeshRenderer.Enabled);

        brute.DeadDisolvedEffectRef.curDisovled = DeadDisolvedEffect.DisolvedState.Done;
        // The first call finishes the death and the second must do nothing, because a repeated
        // event would report the same brute's end twice.
        brute.DeadDone();
        brute.DeadDone();
        Assert.Equal(1, ended);
        Assert.True(brute.MainSkinnedMeshRenderer.Enabled); // shown again for its next life
    }

    [Theory]
    [InlineData(ZombieType.Brute)]
    [InlineData(ZombieType.BruteShield)]
    [InlineData(ZombieType.BruteStaff)]
    public void AShippedBruteKeepsItsBodyThroughDeathWhenNoGoreLookTakesItsPlace(ZombieType type)
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, type);
        Assert.Null(brute.EffectOnDeadBegin); // the shipped brutes carry no gore look
        brute.PlayEffectDeadExtention();
        Assert.True(brute.MainSkinnedMeshRenderer!.Enabled); // the body stays to fall and dissolve

        var gore = new Engine.Scenes.SceneObject("gore");
        // Starts inactive, so that finding it active later can only come from the second
        // PlayEffectDeadExtention call.
        gore.SetActive(false);
        brute.EffectOnDeadBegin = gore;
        brute.PlayEffectDeadExtention();
        Assert.True(gore.ActiveSelf);
        Assert.False(brute.MainSkinnedMeshRenderer.Enabled); // the gore look stands in for the body
    }

    /// <summary>
    /// Follows one shield from its mount through a hit it survives, the hit that breaks it, and its
    /// owner's death.
    /// </summary>
    [Fact]
    public void TheShieldHoldsItsOwnHPOnTheChestBreaksUnderFireAndFallsWithItsOwner()
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, ZombieType.BruteShield);
        var shield = Assert.IsType<ZombieEquipmentShield>(Assert.Single(brute.ListZombieEquipment));
        // Set up on its mount in front of the chest, not at the chest bone's own origin.
        Assert.Same(shield.cacheParent, shield.Transform.Parent);
        Assert.NotEqual(Vector3.Zero, shield.cacheParent!.LocalPosition);
        Assert.Equal(brute.MaxHP * brute.EquipmentPercentHP, shield.MaxHP, 6);
        Assert.True(shield.PhysicsBodyRef!.IsKinematic);

        // Half the shield's HP is gone after this, and the brute must not flinch because the
        // shield still stands.
        shield.Behit(shield.MaxHP / 2, 0, 1, Game.Weapons.GUN_TYPE.ASSAULT_RIFLE);
        Assert.False(brute.AnimatorRef!.GetBool(ZombieAnimatorParams.IsBehit));
        // A full MaxHP of damage meets the remaining half, so the plain difference would be minus
        // half of MaxHP; the expected 0 shows that CurHP is held at zero.
        shield.Behit(shield.MaxHP, 0, 1, Game.Weapons.GUN_TYPE.ASSAULT_RIFLE);
        Assert.Equal(0, shield.CurHP);
        Assert.True(brute.AnimatorRef.GetBool(ZombieAnimatorParams.IsBehit)); // the brute flinches as it breaks
        // Broken, it drops: it no longer takes the bullets meant for the brute behind it.
        Assert.Null(shield.Transform.Parent);
        Assert.False(shield.PhysicsBodyRef.IsKinematic);
        Assert.Equal(ZombieEquipment.MyState.UpdateCheckMotion, shield.MyStateRef);

        // The shield is already loose here, so the owner's death must leave it detached and moving
        // under physics, not put it back or freeze it.
        shield.OwnerDead();
        Assert.Null(shield.Transform.Parent);
        Assert.False(shield.PhysicsBodyRef.IsKinematic);
    }

    [Fact]
    public void AShieldKnockedOffComesBackWholeOnItsMountWhenTheBruteIsSetUpAgain()
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, ZombieType.BruteShield);
        var shield = Assert.IsType<ZombieEquipmentShield>(Assert.Single(brute.ListZombieEquipment));
        // Remembered before the knock, because the shield has no parent once it is off and the
        // return must be to this same mount.
        var mount = shield.cacheParent;
        brute.OnKnockBack();
        Assert.Null(shield.Transform.Parent);
        Assert.Equal(0, shield.CurHP);
        f.Frames(150); // it falls, comes to rest and lies there
        // The shield has left its motion check by now, so the restore below starts from a shield
        // at rest and not from one in mid-fall.
        Assert.NotEqual(ZombieEquipment.MyState.UpdateCheckMotion, shield.MyStateRef);
        brute.OnKnockBackDone();
        Assert.Same(mount, shield.Transform.Parent);
        Assert.True(shield.PhysicsBodyRef!.IsKinematic);
        Assert.Equal(shield.MaxHP, shield.CurHP);
        // Without this, a shield whose MaxHP were 0 would pass the equality above even though it
        // came back with nothing.
        Assert.True(shield.MaxHP > 0);
    }

    [Fact]
    public void TheStaffIsAStaffThatDropsFreeWhenItsOwnerDies()
    {
        using var f = new ZombieFixture();
        var brute = Spawn(f, ZombieType.BruteStaff);
        // IsType demands the exact class, so a staff brute fitted with a shield or with a bare
        // base equipment would fail here.
        var staff = Assert.IsType<ZombieEquipmentStaff>(Assert.Single(brute.ListZombieEquipment));
        Assert.Same(brute, staff.ZombieOwner);

        staff.OwnerDead();
        Assert.Null(staff.Transform.Parent);
        Assert.False(staff.PhysicsBodyRef!.IsKinematic);
    }
}
