/*
 * Covers the crawler kind: how spawn inputs become a route, when a route point counts as reached,
 * how it is assembled, and how its orientation affects attacks and flinches. Tests that need a
 * live crawler take it from SpawnCrawler, which first installs a zombie table containing that
 * kind. They then call the crawler's update methods directly, so the inputs to each decision can
 * be set by hand. The upright check is static and needs no world.
 */
using System.Numerics;
using Corvane.Game.Tables.Zombies;
using Corvane.Game.Zombies;

namespace Corvane.Game.Tests.Zombies;

public class ZombieCrawlerTests
{
    /// <summary>
    /// Replaces the fixture's zombie table, which has no crawler row, and does so before spawning.
    /// The type assertion also proves that the crawler template carries the derived class, not a
    /// plain Zombie.
    /// </summary>
    static ZombieCrawler SpawnCrawler(ZombieFixture f)
    {
        ConfigZombie
            .FromRows([
                ZombieFixture.Row(1001, ZombieType.WalkerMale, 120, 25, 0.4f),
                ZombieFixture.Row(1011, ZombieType.Crawler, 110, 20, 0),
            ])
            .Singleton();
        return Assert.IsType<ZombieCrawler>(f.Spawn(ZombieType.Crawler));
    }

    /// <summary>
    /// An input packs two numbers: the remainder by 1000 is the group and the thousands are the
    /// point, so 2003 gives group 3, point 2. The text is read as waypoints when spawnV2 is set,
    /// with empty pieces skipped: "1||4|" gives 1 and 4, and both route positions then start as
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", false, 0, 0, false, false, new int[0])]
    [InlineData(2003, 0, "", false, 3, 2, false, false, new int[0])]
    [InlineData(1005, 4001, "", false, 5, 1, false, false, new int[0])]
    [InlineData(5, 0, "", false, 5, 0, false, false, new int[0])]
    [InlineData(2003, 0, "1||4|", true, 3, 2, true, true, new[] { 1, 4 })]
    [InlineData(2003, 0, "1|4", false, 3, 2, false, false, new int[0])]
    public void TheSpawnRowSetsTheRoute(
        int input1,
        int input2,
        string input3,
        bool spawnV2,
        int group1,
        int point1,
        bool reached1,
        bool reached2,
        int[] waypoints
    )
    {
        using var f = new ZombieFixture();
        var crawler = SpawnCrawler(f);
        crawler.SetRoute(input1, input2, input3, spawnV2);
        Assert.Equal(group1, crawler.indexCrawlerNavMeshLinkGroup1);
        Assert.Equal(point1, crawler.subIndexCrawlerNavMeshLinkGroup1);
        Assert.Equal(input2 % 1000, crawler.indexCrawlerNavMeshLinkGroup2);
        Assert.Equal(reached1, crawler.ReachedPos1);
        Assert.Equal(reached2, crawler.ReachedPos2);
        Assert.Equal(waypoints, crawler.WayPoints);
    }

    // The agent stops its stopping distance short of a route point: stopped there, the crawler has reached it.
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.22f, true)]
    [InlineData(0.6f, false)]
    public void ARoutePointCountsAsReachedOnceTheAgentHasStoppedAtIt(float gap, bool reached)
    {
        using var f = new ZombieFixture();
        var crawler = SpawnCrawler(f);
        f.Frames(2);
        Assert.NotNull(crawler.Agent);
        crawler.Agent!.StoppingDistance = 0.2f;
        crawler.customInput1 = 1001;
        crawler.SetRoute(1001, 0, "", false);
        // The destination sits the given gap along x from the crawler. With a stopping distance of
        // 0.2, a gap of 0.22 lies just outside it and still counts, while 0.6 does not.
        crawler.myDes = crawler.Transform.Position + new Vector3(gap, 0, 0);
        crawler.UpdateCustomInput();
        Assert.Equal(reached, crawler.ReachedPos1);
    }

    [Fact]
    public void TheCrawlerIsBuiltWithItsLeapOnTheBodyAndAimsAtItsPelvis()
    {
        using var f = new ZombieFixture();
        var crawler = SpawnCrawler(f);
        Assert.NotNull(crawler.CrawlerJumpRef);
        Assert.Same(crawler.AnimatorRef!.SceneObject, crawler.CrawlerJumpRef!.SceneObject);
        Assert.False(crawler.CrawlerJumpRef.Enabled);
        Assert.Null(crawler.zombieCrawlWhenLoseLeg);
        Assert.Equal(crawler.pelvis!.Position, crawler.GetAimPosition(ZombiePartType.Head));
        Assert.Same(crawler.pelvis, crawler.GetSpineTransform());
    }

    [Fact]
    public void UpsideDownOnACeilingItNeverReachesItsTargetAndFlinchesAsOnAWall()
    {
        using var f = new ZombieFixture();
        var crawler = SpawnCrawler(f);
        f.Frames(2);
        crawler.CurDistanceToTarget = 0.5f;
        crawler.UpdateIsTargetReached();
        Assert.True(crawler.IsTargetReached);

        // The distance stays at 0.5, which has just counted as reached, so the half turn about x
        // is what changes the answer.
        var root = crawler.AnimatorRef!.Transform;
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        crawler.UpdateIsTargetReached();
        Assert.False(crawler.IsTargetReached);
        crawler.PlayAnimBeHitOnBehit(CharacterColliderTypeData.ColliderType.BodyUp, DamageSubject.Hero);
        Assert.Equal(1, crawler.AnimatorRef.GetFloat(ZombieAnimatorParams.BehitType));
    }

    [Theory]
    [InlineData(0, 60, true)]
    [InlineData(59, 60, true)]
    [InlineData(61, 60, false)]
    [InlineData(89, 90, true)]
    [InlineData(180, 90, false)]
    public void UprightMeansWithinTheAngleOfWorldUp(float tilt, float limit, bool upright)
    {
        // Tilts world up about z by the given degrees, so the angle to world up equals the tilt:
        // 59 passes a limit of 60 and 61 fails.
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180));
        Assert.Equal(upright, ZombieCrawler.IsUpright(up, limit));
        // A zero vector has no direction to measure, and the rule is that it counts as upright.
        Assert.True(ZombieCrawler.IsUpright(Vector3.Zero, limit));
    }
}
