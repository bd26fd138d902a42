/*
 * Checks the officer's taser, baton and shield, and how dropped equipment lives on. Police spawns
 * an officer whose taser range comes from its table row; playing the arc to its end raises the
 * events that switch the officer to close combat. Equipment follows a shared life: it hangs on its
 * owner, is released when the owner dies or is done with it, settles, hides, and is put back by
 * Init. Time is stepped in frames of a sixtieth of a second, so the frame counts below stand for
 * seconds.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Equipment;

namespace Corvane.Game.Tests.Zombies;

public class PoliceTests
{
    /// <summary>
    /// The row's parameter 9 becomes the attack range while the taser is in use. The officer is
    /// spawned 8 away, within it.
    /// </summary>
    static (ZombieFixture, ZombiePolice) Police()
    {
        var f = new ZombieFixture();
        ConfigZombie
            .FromRows([ZombieFixture.Row(1024, ZombieType.Police, 130, 18, 0.4f) with { Params = [9] }])
            .Singleton();
        return (f, (ZombiePolice)f.Spawn(ZombieType.Police, distance: 8));
    }

    [Fact]
    public void TheTaserReachesInAQuarterFadesFromThreeQuartersAndThenTheOfficerFightsHandToHand()
    {
        var (f, police) = Police();
        using var _ = f;
        Assert.Equal(ZombiePolice.STATE_ATTACK.TASER, police.curStateAttack);
        Assert.Equal(9, police.GetAttackRange());
        var arc = police.taserLight!;
        // A play time of one second makes the shares easy to count: a quarter is 15 frames, so the
        // arc has not arrived after about 10 and has after about 18.
        arc.TimePlay = 1;
        var target = new SceneObject(f.World, "Chest").Transform;
        target.Position = new Vector3(0, 1.3f, 0);
        bool arrived = false,
            ended = false;
        arc.OnTargetArrived += _ => arrived = true;
        arc.OnEnd += _ => ended = true;
        int before = Taser_Light.CounterLeftRight;
        arc.Play(target);
        // Kept now because the second Play overwrites des with its own aim point.
        var first = arc.des;
        f.Frames(2 + 10); // the shot waits its frame, then 10 of 60 a second
        Assert.False(arrived);
        f.Frames(8);
        Assert.True(arrived);
        Assert.False(ended);
        // The arc's end drops the taser and changes the attack state, which shortens the range
        // from 9 to 1.6. The taser loses its parent so that it no longer follows the officer.
        f.Frames(50);
        Assert.True(ended);
        Assert.Equal(ZombiePolice.STATE_ATTACK.NORMAL, police.curStateAttack);
        Assert.Equal(1.6f, police.GetAttackRange());
        Assert.Equal(ZombieEquipment.MyState.UpdateCheckMotion, police.zombieEquipmentTaser!.MyStateRef);
        Assert.Null(police.zombieEquipmentTaser.Transform.Parent);

        // The shared counter rises with each shot and picks the side. Two shots in a row land on
        // opposite sides, 0.1 each from the aim point, hence 0.2 apart.
        arc.Play(target);
        Assert.Equal(before + 2, Taser_Light.CounterLeftRight);
        Assert.Equal(0.2f, Vector3.Distance(first, arc.des), 3); // one shot to each side of the aim point
    }

    [Fact]
    public void TheOfficersBatonHangsAtTheHipAndDropsWhenTheOfficerDies()
    {
        var (f, police) = Police();
        using var _ = f;
        var baton = Assert.Single(police.ListZombieEquipment.OfType<ZombieEquipmentBaton>());
        Assert.NotNull(baton.Transform.Parent);
        Assert.True(baton.PhysicsBodyRef!.IsKinematic);
        Assert.True(baton.SceneObject.ActiveInHierarchy);

        // Damage of 1000 is far above the 130 in the officer's row, and a multiplier of 1 means
        // that a critical draw would change nothing.
        police.Behit_Hero(
            Vector3.Zero,
            CharacterColliderTypeData.ColliderType.BodyUp,
            1000,
            0,
            1,
            GUN_TYPE.ASSAULT_RIFLE,
            null,
            null
        );
        Assert.Null(baton.Transform.Parent);
        Assert.False(baton.PhysicsBodyRef.IsKinematic);
        Assert.Equal(ZombieEquipment.MyState.UpdateCheckMotion, baton.MyStateRef);
    }

    [Fact]
    public void ADroppedPieceSettlesLosesItsCollidersAndVanishesAndComesBackForTheNextLife()
    {
        var (f, police) = Police();
        using var _ = f;
        var taser = police.zombieEquipmentTaser!;
        taser.PhysicsBodyRef!.IsKinematic = true; // held still, so it settles at once
        taser.OwnerDead();
        // Set a second time because OwnerDead releases the body to physics, which would let the
        // piece fall and delay its settling.
        taser.PhysicsBodyRef.IsKinematic = true;
        // The waits step through the whole sequence: half a second to settle, about two more until
        // it hides without its collider, and about three more until the object is switched off.
        f.Frames(30);
        Assert.Equal(ZombieEquipment.MyState.StopMotion, taser.MyStateRef);
        f.Frames(125);
        Assert.Equal(ZombieEquipment.MyState.Hide, taser.MyStateRef);
        Assert.False(taser.GetComponent<BoxCollider>()!.Enabled);
        f.Frames(185);
        Assert.False(taser.SceneObject.ActiveSelf);

        // Init has to undo all of it, including the collider and the parent, or a pooled officer
        // would return without its taser.
        taser.Init();
        Assert.True(taser.SceneObject.ActiveSelf);
        Assert.True(taser.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(ZombieEquipment.MyState.None, taser.MyStateRef);
        Assert.NotNull(taser.Transform.Parent);
    }

    [Fact]
    public void AShieldHoldsItsShareOfTheOwnersHpAndBreaksOnce()
    {
        var (f, police) = Police();
        using var _ = f;
        police.MaxHP = 1000;
        // The shield takes 1000 * 0.3 = 300 at Init, so the owner and both values must be set
        // before that call.
        police.EquipmentPercentHP = 0.3f;
        var shield = new SceneObject(f.World, "Shield").AddComponent<ZombieEquipmentShield>();
        shield.ZombieOwner = police;
        shield.Init();
        Assert.Equal(300, shield.MaxHP, 3);
        shield.Behit(100, -1, 2, GUN_TYPE.ASSAULT_RIFLE); // a chance below 0 never crits
        Assert.Equal(200, shield.CurHP, 3);
        // 350 exceeds the 200 left, so health stops at 0 and does not go negative. A further hit
        // on the broken shield leaves it there.
        shield.Behit(350, -1, 2, GUN_TYPE.ASSAULT_RIFLE);
        Assert.Equal(0, shield.CurHP);
        shield.Behit(350, -1, 2, GUN_TYPE.ASSAULT_RIFLE);
        Assert.Equal(0, shield.CurHP);
    }
}
