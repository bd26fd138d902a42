/*
 * Exercises the setup component that places virtual heads, through its switches Init, Save and
 * Delete, each set and then given one world frame to act. The record holds placements keyed by the
 * name of the agent's scene object, so seeding and reading back must use the same key.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Zombies;

public class VirtualHeadSetupTests
{
    [Fact]
    public void PlacedHeadsTakeTheRecordsPlacementAndSaveItBackUnderTheModelsName()
    {
        using var f = new ZombieFixture();
        var zombie = f.Spawn();
        Assert.NotNull(zombie.HPPos);
        string key = zombie.Agent!.SceneObject.Name;

        var recordObject = new SceneObject(f.World, "VirtualHead");
        var record = recordObject.AddComponent<ZombieVirtualHead>();
        record.AddKeyVal(key, new Vector3(0, 0.1f, 0), Vector3.Zero, new Vector3(2, 2, 2));
        var setup = zombie.Transform.Root.SceneObject.AddComponent<SetupZombieVirtualHead>();
        setup.ZombieVirtualHead = record;

        setup.Init = true;
        f.Frame();
        Assert.False(setup.Init);
        var head = Assert.Single(setup.ListZombieVirtualHead);
        Assert.Same(zombie.HPPos!.Parent, head.Transform.Parent);
        Assert.Equal(new Vector3(2, 2, 2), head.Transform.LocalScale);

        // Moving the head off the seeded 0.1 height makes the saved value distinguishable, and the
        // single key afterwards shows the entry was overwritten, not added.
        head.Transform.LocalPosition = new Vector3(0, 0.3f, 0.05f);
        setup.Save = true;
        f.Frame();
        Assert.Equal(new Vector3(0, 0.3f, 0.05f), record.GetPosition(key));
        Assert.Single(record.ListNameModelKey);

        setup.Delete = true;
        f.Frame();
        Assert.Empty(setup.ListZombieVirtualHead);
        Assert.True(head.IsDestroyed);
    }
}
