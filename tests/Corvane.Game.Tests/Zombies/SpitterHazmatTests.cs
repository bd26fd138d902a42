/*
 * Tests the spitters and the hazmat in a battle with a hero: when a spitter counts its target as
 * reached, what it spits, and when a hazmat's tank bursts or arms. Battle builds the fixture with
 * config rows, layers and the ZombieTools holder, whose ListZombieTool shows which venoms and
 * blasts were made. Most tests set life or distance on the zombie and call one method directly,
 * running frames only where physics, animation or the pool must catch up.
 */
using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Tools;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class SpitterHazmatTests
{
    /// <summary>
    /// Spits and blasts are collected by the ZombieTools component on the facade, so it must be in
    /// place before any zombie attacks. The attack ranges of 13 and 4 are what the distances in the
    /// tests are measured against. The caller disposes of the fixture.
    /// </summary>
    static ZombieFixture Battle()
    {
        var f = new ZombieFixture();
        Content.Kit.Shared.GameLayers.Register();
        ZombieToolAssets.Register();
        ConfigZombie
            .FromRows([
                ZombieFixture.Row(1001, ZombieType.WalkerMale, 120, 25, 0.4f),
                ZombieFixture.Row(1007, ZombieType.Spitter, 140, 16, 0.3f) with
                {
                    AttackRange = 13,
                },
                ZombieFixture.Row(1008, ZombieType.Hazmat, 170, 45, 0.3f) with
                {
                    AttackRange = 4,
                },
                ZombieFixture.Row(1009, ZombieType.HazmatBurn, 170, 36, 0.3f),
                ZombieFixture.Row(1013, ZombieType.EliteSpitter, 300, 20, 0.3f),
            ])
            .Singleton();
        f.Facade.ZombieToolsRef = new SceneObject(f.World, "Tools").AddComponent<ZombieTools>();
        return f;
    }

    /// <summary>
    /// The box goes on the Obstacle layer so that it blocks a spitter's lines to its target. The
    /// layer is looked up by name, so Battle must have registered the layers first.
    /// </summary>
    static void Wall(ZombieFixture f, Vector3 at, Vector3 size)
    {
        var wall = new SceneObject(f.World, "Wall");
        wall.Layer = Layers.NameToLayer("Obstacle");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = size;
    }

    [Theory]
    [InlineData(ZombieType.Spitter)]
    [InlineData(ZombieType.EliteSpitter)]
    public void OnlyABossClassSpitterShowsItsVenomSacs(ZombieType type)
    {
        using var f = Battle();
        var spitter = (ZombieSpitter)f.Spawn(type, distance: 10);
        // Assert.All passes on an empty array, so without this check the test would prove nothing
        // for a template with no sacs.
        Assert.NotEmpty(spitter.ArrGoBoss);
        Assert.All(spitter.ArrGoBoss, sac => Assert.False(sac.ActiveSelf));
        spitter.TransformAddObject(ZombieSuperType.MiniBoss);
        Assert.All(spitter.ArrGoBoss, sac => Assert.True(sac.ActiveSelf));
        // Going back to Normal must hide the sacs again, since a pooled spitter can return in
        // another class.
        spitter.TransformAddObject(ZombieSuperType.Normal);
        Assert.All(spitter.ArrGoBoss, sac => Assert.False(sac.ActiveSelf));
    }

    [Fact]
    public void TheHazmatsTankBurstsFromItsTopAndBackward()
    {
        using var f = Battle();
        var hazmat = (ZombieHazmat)f.Spawn(ZombieType.Hazmat);
        Assert.NotNull(hazmat.TfEffectExplosion);
        Assert.Equal(hazmat.TfEffectExplosion!.Position, hazmat.posExplosion);
        Assert.True(hazmat.posExplosion.Y > hazmat.Oxygen!.Position.Y);
        // A negative dot product means the blast direction points more than 90 degrees away from
        // where the hazmat faces.
        Assert.True(Vector3.Dot(hazmat.dirExplosion, hazmat.Transform.Forward) < 0);
    }

    [Fact]
    public void ASpitterReachesOnlyInRangeWithEveryLineClearAndAnEliteFromAnyDistance()
    {
        using var f = Battle();
        // 10 is inside the row's range of 13, and nothing stands in the way yet.
        var spitter = (ZombieSpitter)f.Spawn(ZombieType.Spitter, distance: 10);
        f.Frames(2);
        Assert.True(spitter.IsTargetReached);

        // A post beside it blocks only one line of the four.
        Wall(f, new Vector3(0.95f, 1.45f, 9.5f), new Vector3(0.4f, 0.4f, 0.4f));
        f.Frames(2);
        Assert.False(spitter.IsTargetReached);

        using var far = Battle();
        var distant = (ZombieSpitter)far.Spawn(ZombieType.Spitter, distance: 20);
        far.Frames(2);
        Assert.False(distant.IsTargetReached);
        // The elite is added to the spitter's own object and never initialised, so it borrows the
        // config and the mouth it needs. The range is still 13 and the distance 20, so reaching
        // the target shows that the elite does not check range.
        var elite = distant.SceneObject.AddComponent<ZombieEliteSpitter>();
        elite.configZombieDataRef = distant.configZombieDataRef;
        elite.Mouth = distant.Mouth;
        elite.UpdateIsTargetReached();
        Assert.True(elite.IsTargetReached);
        // The wall spans 3 across and from the ground up to 3, halfway to the target, so it covers
        // all the lines at once.
        Wall(far, new Vector3(0, 1.5f, 10), new Vector3(3, 3, 0.3f));
        // One frame passes before the reach is worked out again, so that physics knows the new
        // collider.
        far.Frame();
        elite.UpdateIsTargetReached();
        Assert.False(elite.IsTargetReached);
    }

    [Fact]
    public void ASpitOnTheHeroHurtsByTheSpittersAttackButASpitAtAPropSpitsNothing()
    {
        using var f = Battle();
        var spitter = (ZombieSpitter)f.Spawn(ZombieType.Spitter, distance: 10);
        spitter.ReceiveAttackDone = true;
        spitter.AttackDone();
        var venom = Assert.IsType<Toxic>(Assert.Single(f.Facade.ZombieToolsRef!.ListZombieTool));
        Assert.Equal(spitter, venom.venomZombie);
        Assert.Equal(spitter.Mouth!.Position, venom.Transform.Position);

        // This animator flag marks the attack as one on a prop. The list must still hold only the
        // first venom afterwards.
        spitter.AnimatorRef!.SetBool(ZombieAnimatorParams.AttackObjectInteraction, true);
        spitter.AttackDone();
        Assert.Single(f.Facade.ZombieToolsRef.ListZombieTool);
    }

    [Fact]
    public void TheTankBurstsOnceOnAnOrdinaryHitAtHalfAndNeverOnABarrel()
    {
        using var f = Battle();
        var hazmat = (ZombieHazmat)f.Spawn(ZombieType.Hazmat);
        var animator = hazmat.AnimatorRef!;
        // Life is set directly to 40 percent, below the bursting point, so the only difference
        // between the next two hits is who dealt them.
        hazmat.CurHP = hazmat.MaxHP * 0.4;
        // The barrel hit has to come first: the tank bursts only once, so after the hero's hit
        // this check would pass whatever the barrel did.
        hazmat.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.ChemistryBarrel);
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsBurning));
        Assert.Empty(f.Facade.ZombieToolsRef!.ListZombieTool);

        hazmat.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.Hero);
        Assert.True(animator.GetBool(ZombieAnimatorParams.IsBurning));
        var blast = Assert.IsType<OxygenExplosion>(Assert.Single(f.Facade.ZombieToolsRef.ListZombieTool));
        Assert.False(hazmat.Oxygen!.SceneObject.ActiveSelf);
        Assert.Equal(hazmat.posExplosion, blast.Transform.Position);

        // A further hit at a lower life must not add a second blast to the list.
        hazmat.CurHP = hazmat.MaxHP * 0.2;
        hazmat.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.Hero);
        Assert.Single(f.Facade.ZombieToolsRef.ListZombieTool);

        // Burning, it counts its target as reached at 7 m and does not arm its tank.
        hazmat.CurDistanceToTarget = 6.5f;
        hazmat.UpdateIsTargetReached();
        Assert.True(hazmat.IsTargetReached);
        Assert.False(animator.GetBool(ZombieAnimatorParams.IsExplosive));
    }

    [Fact]
    public void AnUnhurtHazmatArmsInReachAndOneThatNeverBurnsExplodesAtDeath()
    {
        using var f = Battle();
        var hazmat = (ZombieHazmat)f.Spawn(ZombieType.Hazmat);
        // Both distances are within the attack range of 4, but arming needs a closer approach: 1.5
        // is still too far and 1.2 is near enough. No frames run, so the distances stay as set.
        hazmat.CurDistanceToTarget = 1.5f;
        hazmat.UpdateIsTargetReached();
        Assert.False(hazmat.AnimatorRef!.GetBool(ZombieAnimatorParams.IsExplosive));
        hazmat.CurDistanceToTarget = 1.2f;
        hazmat.UpdateIsTargetReached();
        Assert.True(hazmat.AnimatorRef.GetBool(ZombieAnimatorParams.IsExplosive));

        var other = (ZombieHazmat)f.Spawn(ZombieType.Hazmat, distance: 12);
        // With a threshold of 0 the tank does not burn on the way down, so the hit that finds the
        // life at 0 must set the explosive flag instead.
        other.PercentHPExplosive = 0;
        other.CurHP = 0;
        other.PlayAnimBeHitOnBehit(ColliderType.BodyUp, DamageSubject.Hero);
        Assert.True(other.AnimatorRef!.GetBool(ZombieAnimatorParams.IsExplosive));
        Assert.False(other.AnimatorRef.GetBool(ZombieAnimatorParams.IsBurning));
    }

    [Fact]
    public void AHazmatGoneByItsLeapLeavesTheWavesLiving()
    {
        using var f = Battle();
        var hazmat = (ZombieHazmat)f.Spawn(ZombieType.Hazmat);
        Assert.Contains(hazmat, f.State.ListZombieRealLiving);
        // The leap ends the hazmat without a hit: the callback itself sets the life to -1 and
        // takes it off the list, with no frame in between.
        hazmat.HazmatJumpDoneOnStateNormalTime();
        Assert.Equal(-1, hazmat.CurHP);
        Assert.DoesNotContain(hazmat, f.State.ListZombieRealLiving);
    }

    [Fact]
    public void ASpitterThatFellByItsDeathClipWalksAgainInItsNextLife()
    {
        using var f = Battle();
        var first = f.Spawn(ZombieType.Spitter, distance: 30);
        // Four seconds give the spitter time to finish its entrance and start walking.
        f.Frames(240);
        Assert.Equal("Move", first.AnimatorRef!.GetCurrentAnimatorStateInfo(0).Name);
        // The damage is far above the spitter's 140 life, so one hit kills it.
        first.Behit_Hazmat(1e6, false, first.Transform.Position);
        // Waits for the death clip to end and the spitter to leave the list; the limit of 600
        // frames makes a stuck death fail instead of hanging.
        for (int i = 0; i < 600 && f.State.ListZombieLiving.Contains(first); i++)
            f.Frame();
        Assert.DoesNotContain(first, f.State.ListZombieLiving);

        var again = f.Spawn(ZombieType.Spitter, distance: 30);
        // The pool must hand back the very same object, or the checks below would only test a
        // fresh spitter.
        Assert.Same(first, again);
        f.Frames(240);
        Assert.Equal("Move", again.AnimatorRef!.GetCurrentAnimatorStateInfo(0).Name);
        // Dying may leave the agent disabled or stopped, and either would keep the reused spitter
        // in place even while its animator shows Move.
        Assert.True(again.Agent!.Enabled);
        Assert.False(again.Agent.IsStopped, "the reused spitter's agent is still stopped from its last life");
    }
}
