using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Tests.Battle;

public class MarkerTests
{
    [Fact]
    public void DoorsAreNumberedInHierarchyOrderPerKindWithoutInactiveOnes()
    {
        using var battle = new BattleWorld();
        var crawl1 = battle.Door(AppearType.Crawl, new Vector3(1, 0, 10));
        battle.Door(AppearType.Crawl, new Vector3(2, 0, 10), active: false);
        var crawl3 = battle.Door(AppearType.Crawl, new Vector3(3, 0, 10));
        var wander = battle.Door(AppearType.Wander, new Vector3(4, 0, 10));
        battle.Markers.Init();

        Assert.Same(crawl1, battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Crawl, 1));
        Assert.Same(crawl3, battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Crawl, 2));
        Assert.Same(wander, battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Wander, 1));
        Assert.Null(battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Jump, 1));
        Assert.Null(battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Crawl, 3));
        Assert.Equal(new Vector3(1, 0, 7), crawl1.GetBeginPosition()); // crawlers start behind their door

        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
            seen.Add(battle.Markers.GetRandomIndexZombieSpawnPos(AppearType.Crawl));
        Assert.Equal([1, 2], seen.Order());
    }

    [Fact]
    public void TheDestinationLimitFencesTheViewOrHidesAt360()
    {
        using var battle = new BattleWorld();
        var limit = new SceneObject(battle.World, "Limit").AddComponent<ZombieDestinationLimit>();
        limit.Trans01 = new SceneObject(battle.World, "A").Transform;
        limit.Trans02 = new SceneObject(battle.World, "B").Transform;
        limit.Trans01.SetParent(limit.Transform, false);
        limit.Trans02.SetParent(limit.Transform, false);
        var step = new SceneObject(battle.World, "Step").Transform;
        step.Position = new Vector3(2, 0, 3);

        limit.SetData(step, 10, 100);
        Assert.Equal(step.Position, limit.Transform.Position);
        Assert.Equal(10, limit.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(50, limit.Trans01.LocalEulerAngles.Y, 3);
        Assert.Equal(310, limit.Trans02.LocalEulerAngles.Y, 3);
        limit.SetData(step, 0, 360);
        Assert.Equal(99999, limit.Transform.Position.Y);
    }
}
