/*
 * Checks two small lookups on zombie parts without a whole zombie: the world point a part is aimed
 * at, and the tables that hold virtual head placements and events. Components sit on bare scene
 * objects in a battle world, and each result is read straight back with no frame stepped. Much of
 * it concerns fallbacks, for a missing shape, an unknown model or an unknown event id.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Tests.Battle;
using Corvane.Game.Zombies;
using Corvane.Game.Zombies.Ragdolls;

namespace Corvane.Game.Tests.Zombies;

public class ZombiePartTests
{
    [Fact]
    public void APartAimsAtItsHitShapesCentreTurnedAndScaledIntoTheWorld()
    {
        using var battle = new BattleWorld();
        var arm = new SceneObject(battle.World, "Arm");
        arm.Transform.Position = new Vector3(1, 2, 3);
        arm.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        arm.Transform.LocalScale = new Vector3(2);
        var shape = arm.AddComponent<SpherePartialColliderHelper>();
        shape.center = new Vector3(0, 0, 1);
        var part = arm.AddComponent<ZombiePart>();
        // The local centre (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and is added to the
        // position (1, 2, 3), giving (3, 2, 3).
        var aim = part.GetAimPosition();
        Assert.Equal(3, aim.X, 4); // +z turned a quarter about y is +x, twice as long
        Assert.Equal(2, aim.Y, 4);
        Assert.Equal(3, aim.Z, 4);

        // With no hit shape the part aims at its own position, and its index is -1.
        var bare = new SceneObject(battle.World, "Bare").AddComponent<ZombiePart>();
        Assert.Equal(bare.Transform.Position, bare.GetAimPosition());
        Assert.Equal(-1, bare.GetIndex());
    }

    [Fact]
    public void AVirtualHeadKeepsOnePlacementPerModelAndUnknownModelsSitAtRest()
    {
        using var battle = new BattleWorld();
        var head = new SceneObject(battle.World, "Head").AddComponent<ZombieVirtualHead>();
        head.AddKeyVal("Walker", Vector3.One, Vector3.UnitY, new Vector3(2));
        head.AddKeyVal("Walker", Vector3.UnitX, Vector3.Zero, new Vector3(3));
        Assert.Single(head.ListNameModelKey);
        Assert.Equal((Vector3.UnitX, new Vector3(3)), (head.GetPosition("Walker"), head.GetScale("Walker")));
        Assert.False(head.HaveKey("Runner"));
        Assert.Equal(
            (Vector3.Zero, Vector3.Zero, Vector3.One),
            (head.GetPosition("Runner"), head.GetEuler("Runner"), head.GetScale("Runner"))
        );

        var events = new ZombieEventVirtualHeadCF { ListZombieEventVirtualHeadCFStruct = [new(7, []), new(9, [])] };
        // Id 0 matches no entry and yields the first one, while an unknown id such as 5 yields the
        // default struct.
        Assert.Equal(7, events.GetZombieEventVirtualHeadCFStructByIDEvent(0).IDEvent);
        Assert.Equal(9, events.GetZombieEventVirtualHeadCFStructByIDEvent(9).IDEvent);
        Assert.Equal(default, events.GetZombieEventVirtualHeadCFStructByIDEvent(5));
    }
}
