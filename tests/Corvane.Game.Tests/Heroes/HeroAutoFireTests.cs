/*
 * Checks how HeroAutoFire picks a target and where it aims. CheckTargetHuman is called once per
 * candidate and carries the best score and the pick along by reference, so the order of the calls
 * matters. AimPointOf then turns a target into a point, with a special case for a raid boss that
 * still has a living weak point.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Heroes;

public class HeroAutoFireTests
{
    /// <summary>A living zombie standing at a distance straight ahead.</summary>
    static Zombie At(World world, float distance)
    {
        var zombie = new SceneObject(world, "Zombie").AddComponent<Zombie>();
        zombie.Transform.Position = new Vector3(0, 0, distance);
        zombie.MaxHP = zombie.CurHP = 10;
        return zombie;
    }

    /// <summary>
    /// The score is -20 per metre, and a later candidate wins if it beats 1.2 times the best so
    /// far: -220 is above -240, so 11 m replaces 10 m.
    /// </summary>
    [Theory]
    [InlineData(10, 11, 11)] // -220 beats 1.2 x -200
    [InlineData(11, 10, 10)]
    [InlineData(1, 1.4f, 1.4f)] // both within 1.5 m score alike: the last wins
    public void TheLaterOfTwoNearCandidatesWinsUpToAFifthFarther(float first, float second, float chosen)
    {
        var rig = new HeroRig();
        var auto = rig.Hero.SceneObject.AddComponent<HeroAutoFire>();
        // Starts at the lowest float, so the first living candidate is accepted whatever its
        // score.
        float best = float.MinValue;
        Human? pick = null;
        auto.CheckTargetHuman(At(rig.World, first), Vector3.Zero, ref best, ref pick);
        auto.CheckTargetHuman(At(rig.World, second), Vector3.Zero, ref best, ref pick);
        Assert.Equal(chosen, pick!.Transform.Position.Z);
    }

    [Fact]
    public void ItStartsOffAndSkipsTheDead()
    {
        var rig = new HeroRig();
        var auto = rig.Hero.SceneObject.AddComponent<HeroAutoFire>();
        Assert.False(auto.Enabled);
        // The component is registered under its hero as soon as it is added, although it is not
        // enabled yet.
        Assert.Same(auto, HeroAutoFire.DicInstance[rig.Hero]);
        var dead = At(rig.World, 5);
        dead.CurHP = 0;
        float best = float.MinValue;
        Human? pick = null;
        auto.CheckTargetHuman(dead, Vector3.Zero, ref best, ref pick);
        Assert.Null(pick);
    }

    [Fact]
    public void ARaidBossIsAimedAtItsLivingWeakPointThenAtItsHead()
    {
        var rig = new HeroRig();
        var auto = rig.Hero.SceneObject.AddComponent<HeroAutoFire>();
        var boss = new SceneObject(rig.World, "RaidBoss").AddComponent<ZombieRaidBoss>();
        boss.MaxHP = boss.CurHP = 100;
        var anchor = new SceneObject(rig.World, "WeakPointHP").Transform;
        anchor.Position = new Vector3(3, 4, 5);
        var point = new SceneObject(rig.World, "WeakPoint").AddComponent<ZombieWeakPoint>();
        point.MaxHP = point.CurHP = 10;
        point.HPPos = anchor;
        boss.ZombieWeakPoints = [point];
        // The aim goes to the weak point's HPPos, not to the position of the weak point object.
        Assert.Equal(anchor.Position, auto.AimPointOf(boss));
        point.CurHP = 0;
        // With the only weak point at 0 HP, the aim falls back to the bone set in HumanBodyBones.
        Assert.Equal(boss.GetPositionByBone(auto.HumanBodyBones), auto.AimPointOf(boss));
    }
}
