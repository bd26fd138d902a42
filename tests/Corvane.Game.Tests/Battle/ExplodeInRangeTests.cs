/*
 * Checks how a blast spreads its hits over frames: the first target is hit inside the call, the
 * others wait in a queue that later world ticks work off. The targets are zombies whose overridden
 * hit method only counts its calls, so results are read from those counters and from the blast's
 * own callback. The steps reuse one blast component and build on the targets it has already taken,
 * so their order matters.
 */
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Heroes;
using Corvane.Game.Weapons;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Battle;

public class ExplodeInRangeTests
{
    sealed class Target : Zombie
    {
        public int Hits;

        public override void Behit_GunEffectOB(
            double damage,
            float critChange,
            float critDmg,
            ExplosionForce? explosionForce,
            DamageSubject damageSubject,
            object? perkRangeInfo,
            GUN_TYPE gunType
        ) => Hits++;
    }

    /// <summary>
    /// The collider sits on a child bone that carries a ZombieReference, so a shape handed to the
    /// blast is not on the zombie's own object.
    /// </summary>
    static (Target Zombie, Collider Shape) Zombie(BattleWorld battle, string name)
    {
        var body = new SceneObject(battle.World, name);
        var zombie = body.AddComponent<Target>();
        zombie.CurHP = zombie.MaxHP = 100;
        var bone = new SceneObject(battle.World, "Chest");
        bone.Transform.SetParent(body.Transform, false);
        bone.AddComponent<ZombieReference>().ZombieRef = zombie;
        return (zombie, bone.AddComponent<BoxCollider>());
    }

    [Fact]
    public void HitsGoOutOnePerFrameATargetIsTakenOnceAndADestroyedOneIsDropped()
    {
        using var battle = new BattleWorld();
        var blast = new SceneObject(battle.World, "Blast").AddComponent<PerkObjectUtilExplodeInRange>();
        var targets = Enumerable.Range(0, 4).Select(i => Zombie(battle, "Z" + i)).ToArray();
        var shapes = targets.Select(static t => t.Shape).ToArray();
        int hitsRaised = 0;
        blast.onHitZombie = _ => hitsRaised++;

        blast.ExplodeWithShapes(shapes, 30, false, TypeCamShakeEffect.Level1, false, 0, 1);
        Assert.Equal([1, 0, 0, 0], targets.Select(static t => t.Zombie.Hits)); // the first at once
        Assert.Equal(3, blast.QueuedCount);

        battle.World.DestroyImmediate(targets[2].Zombie.SceneObject); // destroyed while queued: its hit can never land
        battle.World.Tick(1 / 60f);
        battle.World.Tick(1 / 60f);
        battle.World.Tick(1 / 60f);
        Assert.Equal(1, targets[1].Zombie.Hits);
        Assert.Equal(1, targets[3].Zombie.Hits);
        Assert.True(blast.IsDoneExploding()); // the dropped entry does not hold the queue open
        // Targets 0, 1 and 3 raise the callback; the destroyed one raises none.
        Assert.Equal(3, hitsRaised);

        // A second blast of the same component skips the targets taken until the data is reset.
        blast.ExplodeWithShapes([shapes[0], shapes[1]], 30, false, TypeCamShakeEffect.Level1, false, 0, 1);
        // Both shapes were taken by the first blast, so nothing is queued and no tick is needed.
        Assert.True(blast.IsDoneExploding());
        blast.ResetData().ExplodeWithShapes([shapes[0]], 30, false, TypeCamShakeEffect.Level1, false, 0, 1);
        Assert.Equal(2, targets[0].Zombie.Hits);

        blast
            .ResetData()
            .ExplodeWithShapes([shapes[0], shapes[1], shapes[3]], 30, false, TypeCamShakeEffect.Level1, false, 0, 1);
        // After the reset all three shapes can be hit again and some are still waiting, so
        // ForceStop has to end the blast without a tick.
        blast.ForceStop();
        Assert.True(blast.IsDoneExploding());
    }
}
