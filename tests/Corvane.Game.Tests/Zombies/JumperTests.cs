/*
 * Checks the jumper's ballistic leap, its flinch rules, its attack landing point and the elite
 * kind's shield. Jumper builds the fixture and the zombie together, and each test that uses it
 * disposes the fixture through a discard variable. The leap is played over frames, while flinch,
 * landing and shield are read directly after the calls that set them. Shields are registered in
 * the fixture's battle state, so the last test looks both at the elite and at that shared list.
 */
using System.Numerics;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Jumpers;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class JumperTests
{
    /// <summary>
    /// Installs rows for both kinds before spawning, so one helper serves either type. The caller
    /// owns the returned fixture and must dispose it.
    /// </summary>
    static (ZombieFixture, ZombieJumper) Jumper(ZombieType type = ZombieType.Jumper)
    {
        var f = new ZombieFixture();
        ConfigZombie
            .FromRows([
                ZombieFixture.Row(1012, ZombieType.Jumper, 150, 22, 0.5f),
                ZombieFixture.Row(1019, ZombieType.EliteJumper, 220, 26, 0.5f),
            ])
            .Singleton();
        return (f, (ZombieJumper)f.Spawn(type, distance: 12));
    }

    [Fact]
    public void ALeapOfTenAtFortyFiveDegreesTakesOnePointFourSecondsAndPeaksTwoAndAHalfUp()
    {
        // The numbers imply a gravity of 10: a speed of 10 at 45 degrees rises at 7.07, so the
        // flight lasts 2 * 7.07 / 10 = 1.414 seconds and peaks at 7.07 squared over 20, which is
        // 2.5.
        var (v, t) = JumperJump.Launch(10, 45);
        Assert.Equal(10, v, 3);
        Assert.Equal(1.4142f, t, 3);
        Assert.Equal(2.5f, JumperJump.ArcPoint(v, 45, t / 2).Y, 3);
        Assert.Equal(10, JumperJump.ArcPoint(v, 45, t).Z, 3);
        Assert.Equal(0, JumperJump.ArcPoint(v, 45, t).Y, 3);
    }

    [Fact]
    public void ALeapLandsExactlyOnItsPointAndHandsItsSpeedToARagdollOnlyInTheAir()
    {
        var (f, jumper) = Jumper();
        using var _ = f;
        var root = jumper.JumperJumpRef!.Transform;
        Assert.Equal(Vector3.Zero, jumper.GetJumpVelocity());
        jumper.MyStateRef = ZombieJumper.MyState.Jump;
        // The landing is set 1.5 above the ground and to the side, so height and heading are both
        // tested. CalculateJumpTo reads DesJump and the current position, and therefore comes
        // after this and before Jump.
        jumper.DesJump = new Vector3(3, 1.5f, 6);
        jumper.CalculateJumpTo();
        jumper.Jump(0.5f);
        f.Frames(10);
        Assert.True(jumper.GetJumpVelocity().Length() > 1);
        // Long enough for the leap to finish. It then disables itself, puts the state back to None
        // and reports zero velocity, so a ragdoll started on the ground gets no leftover push.
        f.Frames(200);
        Assert.False(jumper.JumperJumpRef.Enabled);
        Assert.True(Vector3.Distance(jumper.DesJump, root.Position) < 1e-3f, $"landed at {root.Position}");
        Assert.Equal(ZombieJumper.MyState.None, jumper.MyStateRef);
        Assert.Equal(Vector3.Zero, jumper.GetJumpVelocity());
    }

    [Fact]
    public void BarrelsNeverMakeItFlinchAndNeitherDoesAHitWhileItStandsAfterItsAttack()
    {
        var (f, jumper) = Jumper();
        using var _ = f;
        var animator = jumper.AnimatorRef!;
        // Half the health is taken first and both hits are judged on that same loss. Only the
        // damage subject differs, so the barrel is ignored for what it is and not for being too
        // weak.
        jumper.CurHP -= jumper.MaxHP * 0.5;
        jumper.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.ChemistryBarrel);
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsBehit));
        jumper.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.GrenadeFire);
        Assert.True(animator.GetBool(ZombieAnimatorParams.IsBehit));

        animator.SetBool(ZombieAnimatorParams.IsBehit, false);
        // The flag is cleared and another large loss added, so only the attacking flag can hold
        // the flinch back here.
        jumper.attacking = true;
        jumper.CurHP -= jumper.MaxHP * 0.4;
        jumper.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.Hero);
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsBehit));
    }

    [Fact]
    public void TheAttackLandingIsAtAttackRangeOnTheJumpersSideOfItsTarget()
    {
        var (f, jumper) = Jumper();
        using var _ = f;
        // The target stands at the origin and the jumper at Z 12, so stepping back from the target
        // by the attack range gives a point on the positive Z axis.
        jumper.SetDesJumpAttack();
        Assert.Equal(new Vector3(0, 0, jumper.GetAttackRange()), jumper.DesJump);
        Assert.Equal([1, 2, 3], ZombieJumper.ParseMarkers("1|2| 3|x"));
    }

    [Fact]
    public void AnEliteJumpersShieldCoversWhatIsInRangeAndOpensItsWeakPointOnlyWhileUp()
    {
        var (f, jumper) = Jumper(ZombieType.EliteJumper);
        using var _ = f;
        var elite = (ZombieEliteJumper)jumper;
        // The elite stands at 12, so these two are 1 and 18 away from it, one on either side of
        // the shield's reach.
        var near = f.Spawn(distance: 13);
        var far = f.Spawn(distance: 30);
        Assert.False(elite.WeakPoint!.SceneObject.ActiveSelf);
        elite.SetShieldOnOff(true);
        Assert.True(elite.WeakPoint.SceneObject.ActiveSelf);
        // the glowing heart takes shots as a weak point: a ray from in front of it meets its own collider
        var heart = elite.WeakPoint.SceneObject.GetComponent<Engine.Physics.Collider>()!;
        var table = heart.SceneObject.GetComponentInParent<CharacterColliderType>()!;
        Assert.Equal(ColliderType.WeakPoint, table.GetTypeOfCollider(heart));
        var at = elite.WeakPoint.Position;
        Assert.True(heart.Raycast(at + elite.WeakPoint.Forward * 2, -elite.WeakPoint.Forward, out var hit, 4));
        Assert.Same(heart, hit.Collider);
        Assert.True(elite.CheckShieldAffected(near));
        Assert.False(elite.CheckShieldAffected(far));
        Assert.Contains(elite, f.State.ListZombieEliteJumperRegisteredShield);
        // Death must also lower the shield, hide the weak point and take the elite off the shared
        // list; an entry left there would keep a dead elite registered as a shield bearer.
        elite.BeginDead();
        Assert.False(elite.IsShieldOn);
        Assert.False(elite.WeakPoint.SceneObject.ActiveSelf);
        Assert.DoesNotContain(elite, f.State.ListZombieEliteJumperRegisteredShield);
    }
}
