using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Zombies;

public class CrawlLinkTests
{
    static SceneObject Point(World world, Vector3 at)
    {
        var o = new SceneObject(world, "Point");
        o.Transform.Position = at;
        return o;
    }

    [Theory]
    [InlineData(-1.5f, -2f, 2f, -2f)] // nearer the start grip: up there, across to the end grip, down to the start's ground
    [InlineData(1.5f, 2f, -2f, 2f)]
    [InlineData(0f, 2f, 2f, 2f)] // exactly between: the end grip both ways, and the end's ground
    public void AWallCrossingTakesTheNearerGripTheFartherOneAndTheGroundBelowWhereItIs(
        float x,
        float nearerX,
        float fartherX,
        float groundX
    )
    {
        using var f = new ZombieFixture();
        var wall = new SceneObject(f.World, "Wall").AddComponent<NavMeshLinkCrawlWall>();
        wall.Start = Point(f.World, new Vector3(-2, 0, 0));
        wall.GripPointStart = Point(f.World, new Vector3(-2, 2, 0));
        wall.GripPointEnd = Point(f.World, new Vector3(2, 2, 0));
        wall.End = Point(f.World, new Vector3(2, 0, 0));
        var at = new Vector3(x, 1, 0);
        Assert.Equal(nearerX, wall.GetGripPointCloser(at).X);
        Assert.Equal(fartherX, wall.GetGripPointFurther(at).X);
        Assert.Equal(new Vector3(groundX, 0, 0), wall.GetDesPointCloser(at));
    }
}
