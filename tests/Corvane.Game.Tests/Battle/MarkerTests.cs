/*
 * Checks the battle's placed markers: the numbering of zombie doors, the pair of fences that
 * limits where zombies may head, and the tool that lays jump and strike arcs. Each test builds a
 * small hierarchy in its own BattleWorld and compares positions, angles or references. The door
 * and fence tests call their code directly, while the jump tool is driven by setting a flag and
 * running one frame.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Game.Tests.Battle;

public class MarkerTests
{
    [Fact]
    public void DoorsAreNumberedInHierarchyOrderPerKindWithoutInactiveOnes()
    {
        // Numbers start at 1 and are kept per kind. The inactive second crawl door takes no
        // number, so the third door becomes 2, and Wander starts again at 1. A kind without doors,
        // or a number past the last one, gives null.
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

        // Sixty draws are plenty for both numbers to turn up, and the exact match also rules out 0
        // or 3. Sorting makes the result independent of the order of the draws.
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

        // The first angle turns the limit itself and the second is the full opening, split evenly:
        // 100 becomes 50 to one side and -50 to the other, which reads back as 310.
        limit.SetData(step, 10, 100);
        Assert.Equal(step.Position, limit.Transform.Position);
        Assert.Equal(10, limit.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(50, limit.Trans01.LocalEulerAngles.Y, 3);
        Assert.Equal(310, limit.Trans02.LocalEulerAngles.Y, 3);
        // An opening of 360 leaves nothing to fence off, so the limit is parked far above the
        // scene instead of being turned.
        limit.SetData(step, 0, 360);
        Assert.Equal(99999, limit.Transform.Position.Y);
    }

    [Fact]
    public void TheJumpToolLaysArcsBetweenTheListedPositionsAndClearsThem()
    {
        using var battle = new BattleWorld();
        var root = new SceneObject(battle.World, "Root").Transform;
        var step = new SceneObject(battle.World, "Step").AddComponent<HeroSpawnPos>();
        step.Transform.SetParent(root, false);
        step.Transform.Position = new Vector3(0, 0, 20);
        var tool = new SceneObject(battle.World, "Jumps").AddComponent<JumperController>();
        tool.Transform.SetParent(root, false);
        // The order here gives the positions their numbers in the tool's input: 1 is the origin, 2
        // the raised point and 3 the far one.
        Vector3[] at = [new(0, 0, 0), new(4, 2, 0), new(10, 0, 0)];
        foreach (var p in at)
        {
            var marker = new SceneObject(battle.World, "JumperPos").AddComponent<JumperPos>();
            marker.Transform.SetParent(tool.Transform, false);
            marker.Transform.Position = p;
        }
        var template = new SceneObject(battle.World, "Spline").Transform;
        template.SetParent(root, false);
        // The checks read child 0 as take-off, child 2 as the middle and child 4 as landing, so
        // the template needs five nodes. For a level 45 degree leap the peak is a quarter of the
        // range: 10 / 4 = 2.5, at x = 5.
        for (int i = 0; i < 5; i++)
            new SceneObject(battle.World, "Node").Transform.SetParent(template, false);
        tool.SplineRef = template;
        // The input counts from 1 and the stored list from 0, so "1|3|2" becomes [0, 2, 1]. Three
        // stops make two arcs, 1 to 3 and 3 to 2.
        tool.CustomInput3 = "1|3|2";
        tool.CustomInput4 = "2";
        // The flag works like a button: the next frame does the work and resets it, hence the
        // single frame run.
        tool.Calculate = true;
        battle.Run(BattleWorld.Frame);

        Assert.False(tool.Calculate);
        Assert.Same(step, tool.Target);
        Assert.Equal([0, 2, 1], tool.ListIndexJump);
        Assert.Equal(2, tool.ListSplineJump.Count);
        var first = tool.ListSplineJump[0];
        Assert.True(Vector3.Distance(at[0], first.GetChild(0).Position) < 1e-4f);
        Assert.True(Vector3.Distance(at[2], first.GetChild(4).Position) < 1e-4f);
        // A 45 degree leap over 10 m tops out 2.5 m up, at its middle node.
        Assert.Equal(2.5f, first.GetChild(2).Position.Y, 3);
        Assert.Equal(5f, first.GetChild(2).Position.X, 3);
        Assert.True(Vector3.Distance(at[1], tool.ListSplineJump[1].GetChild(4).Position) < 1e-4f);
        // The strike lands 1.5 m short of the step, on the level line from its take-off.
        var strike = Assert.Single(tool.ListSplineAttack).GetChild(4).Position;
        Assert.Equal(1.5f, Vector3.Distance(strike, step.Transform.Position), 3);
        Assert.Equal(0, strike.Y, 3);

        // ToList copies the arcs now. Concat alone is lazy and would read the lists after Clear
        // had emptied them, leaving nothing to check.
        var made = tool.ListSplineJump.Concat(tool.ListSplineAttack).ToList();
        tool.Clear = true;
        battle.Run(BattleWorld.Frame);
        Assert.All(made, s => Assert.True(s.SceneObject.IsDestroyed));
        Assert.Empty(tool.ListSplineJump);
        Assert.Empty(tool.ListJumperPos);
        Assert.Null(tool.Target);
        Assert.False(template.SceneObject.IsDestroyed);
    }
}
