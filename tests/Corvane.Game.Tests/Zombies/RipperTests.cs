using System.Numerics;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Game.Tests.Zombies;

public class RipperTests
{
    static ZombieRipper Spawn(ZombieFixture f, double hp)
    {
        ConfigZombie.FromRows([ZombieFixture.Row(1021, ZombieType.Ripper, hp, 10, 0.3f)]).Singleton();
        var record = Assets.Load<ZombieConfigs>(KindAssets.Kinds.Single(k => k.Type == ZombieType.Ripper).RecordPath)!;
        var instance = f.Pool.Spawn(record.ZombieTemplate!, new Vector3(0, 0, 6), Quaternion.Identity, true)!;
        var ripper = instance.GetComponentInChildren<ZombieRipper>(true)!;
        ripper.Init(1, ZombieSuperType.Normal, ZombieType.Ripper, record, null, 0, 0, "", "", "", "");
        f.State.AddZombie(ripper);
        return ripper;
    }

    static void Shoot(ZombieRipper ripper, ColliderType part, Vector3 at, double damage) =>
        ripper.Behit_Hero(at, part, damage, 0, 1, GUN_TYPE.ASSAULT_RIFLE, null, null);

    [Fact]
    public void TheFlowersShareTheRippersHpAndTheLastTakesTheRemainder()
    {
        using var f = new ZombieFixture();
        var ripper = Spawn(f, 1000);
        Assert.Equal([333, 333, 334], ripper.ListFlowers.Select(x => x.MaxHP));
    }

    [Fact]
    public void ABodyHitScratchesTheFlowerThatShotLastAndTheLastFlowerToWitherKillsTheRipper()
    {
        using var f = new ZombieFixture();
        var ripper = Spawn(f, 300);
        var flowers = ripper.ListFlowers;
        ripper.lastShootingFlowerIndex = 1;

        Shoot(ripper, ColliderType.BodyUp, flowers[0].Position, 50); // the ripper rule makes it 1
        Assert.Equal(99, flowers[1].CurHP);
        Assert.Equal(100, flowers[0].CurHP);
        Assert.Equal(300, ripper.CurHP);

        // A weak-point hit lands whole on the nearest flower; a dead last shooter lets body hits do nothing.
        Shoot(ripper, ColliderType.WeakPoint, flowers[1].Position, 200);
        Assert.True(flowers[1].IsDead);
        Shoot(ripper, ColliderType.BodyUp, flowers[0].Position, 50);
        Assert.Equal(100, flowers[0].CurHP);

        Shoot(ripper, ColliderType.WeakPoint, flowers[0].Position, 200);
        Assert.True(ripper.CurHP > 0);
        Shoot(ripper, ColliderType.WeakPoint, flowers[2].Position, 200);
        Assert.True(ripper.IsDead());
        Assert.Null(ripper.GetAnAliveFlower());
    }

    // Mend: a strong hit beside a withered flower killed it again, replaying its knock-back, and was lost.
    [Fact]
    public void AStrongHitBesideAWitheredFlowerGoesToTheNearestInBloom()
    {
        using var f = new ZombieFixture();
        var ripper = Spawn(f, 300);
        var flowers = ripper.ListFlowers;
        int deaths = 0;
        flowers[1].OnDie += _ => deaths++;
        Shoot(ripper, ColliderType.WeakPoint, flowers[1].Position, 200);
        Assert.True(flowers[1].IsDead);

        Shoot(ripper, ColliderType.WeakPoint, flowers[1].Position, 40);
        Assert.Equal(1, deaths);
        var nearest = flowers
            .Where(x => !x.IsDead)
            .OrderBy(x => Vector3.DistanceSquared(x.Position, flowers[1].Position))
            .First();
        Assert.Equal(60, nearest.CurHP);
    }

    // Mend: a gun-perk blast passes its centre and radius as a pair, which the flowers ignored, so a blast that
    // covered all three took one hit. Both forms of the range now hit each flower inside it (a perk hit on the
    // ripper's body comes to 1 a flower).
    [Theory]
    [InlineData(false, 20f, 3)]
    [InlineData(true, 20f, 3)]
    [InlineData(false, 0f, 1)]
    public void APerkBlastHitsEachFlowerInsideItsRadius(bool fireGrenadeForm, float radius, double lost)
    {
        using var f = new ZombieFixture();
        var ripper = Spawn(f, 3000);
        var centre = ripper.ListFlowers[0].Position;
        object range = fireGrenadeForm
            ? new GrenadeFireEffectObject.PerkRange { Centre = centre, Radius = radius }
            : (centre, radius);
        double before = ripper.ListFlowers.Sum(x => x.CurHP);
        ripper.Behit_GunEffectOB(50, 0, 1, null, DamageSubject.GrenadeFire, range, GUN_TYPE.UNKNOWN);
        Assert.Equal(lost, before - ripper.ListFlowers.Sum(x => x.CurHP), 3);
    }
}
