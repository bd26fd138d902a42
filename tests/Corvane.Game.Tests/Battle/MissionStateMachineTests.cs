/*
 * Drives whole missions from table rows and checks the states the mission passes through, the
 * doors and links built from position rows, and what happens to rows that can't be used. Mission
 * rows are registered first, Wrapper.Init turns them into scene objects and a state machine,
 * Markers.Init numbers the doors, and StartMission enters the first wave. Time then moves only
 * through battle.Run, so each check sees a known moment. Tests that need only the set-up stop
 * after Init, and bad input is looked for in battle.Errors.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Missions;
using Corvane.Game.Loading;
using Corvane.Game.Tables.Missions;

namespace Corvane.Game.Tests.Battle;

public class MissionStateMachineTests
{
    const int Id = 9001;

    /// <summary>
    /// The smallest playable map: one hero step and one door each for Wander and Crawl. Tests that
    /// need more rows spread this array into a new one and number theirs from 4.
    /// </summary>
    static readonly ConfigMissionPosInMapData[] Points =
    [
        BattleWorld.Point(1, Id, PosInMapType.HeroSpawnPos, Vector3.Zero),
        BattleWorld.Point(2, Id, PosInMapType.ZombieSpawnPos, new Vector3(0, 0, 20), "Wander"),
        BattleWorld.Point(3, Id, PosInMapType.ZombieSpawnPos, new Vector3(4, 0, 20), "Crawl"),
    ];

    /// <summary>
    /// The order matters: rows must be registered before Wrapper.Init reads them, and Markers.Init
    /// can number only doors that Wrapper.Init has already made. The caller owns the returned world
    /// and must dispose it. Tests that aren't about the clock pass a limitTime of 0 and are not
    /// lost on time.
    /// </summary>
    static BattleWorld Start(float limitTime, int waves, params ConfigMissionSpawnZombieData[] spawns)
    {
        var battle = new BattleWorld();
        BattleWorld.Mission(Id, limitTime, waves, spawns, Points);
        battle.Wrapper.Init();
        battle.Markers.Init();
        battle.Wrapper.StartMission();
        return battle;
    }

    /// <summary>
    /// Valid only once Init has built a state machine; for an undrivable mission the machine is
    /// null and this throws.
    /// </summary>
    static MissionState? Current(BattleWorld battle) => battle.Wrapper.missionStateMachine!.currentState;

    [Fact]
    public void WavesSpawnOnTheirDelaysAndTheLastKillWins()
    {
        // The last two Spawn arguments are the wave and the delay in seconds. Row 1 comes within a
        // frame and row 2 half a second into wave 1, after which the state turns to waiting
        // because the wave has no rows left. Row 3 belongs to wave 2 and must not appear before
        // both zombies are dead.
        using var battle = Start(
            0,
            2,
            BattleWorld.Spawn(1, Id, 1, 0),
            BattleWorld.Spawn(2, Id, 1, 0.5f),
            BattleWorld.Spawn(3, Id, 2, 0)
        );
        Assert.Equal(1, battle.State.CurrentWave);
        Assert.IsType<SpawningWaveState>(Current(battle));
        battle.Run(BattleWorld.Frame);
        Assert.Single(battle.State.ListZombieLiving);
        battle.Run(0.6f);
        Assert.Equal(2, battle.State.ListZombieLiving.Count);
        Assert.IsType<WaitingForEndWaveState>(Current(battle));

        battle.KillAll();
        battle.Run(BattleWorld.Frame);
        Assert.Equal(2, battle.State.CurrentWave);
        battle.Run(0.3f);
        Assert.Single(battle.State.ListZombieLiving);
        // An empty field between waves must not count as a win, so the battle is still open here;
        // only the kill that clears the last wave ends it.
        Assert.False(battle.Facade.IsEnd);
        battle.KillAll();
        battle.Run(BattleWorld.Frame);
        Assert.IsType<WinState>(Current(battle));
        Assert.True(battle.Facade.IsEnd);
    }

    [Fact]
    public void TimeUpLosesAndAWinInTheSameFrameGoesFirst()
    {
        using (var battle = Start(30, 1, BattleWorld.Spawn(1, Id, 1, 0)))
        {
            battle.Run(0.3f);
            // The clock is pushed below zero by hand instead of running the full 30 seconds. A
            // zombie is still alive, so the time check decides and the mission is lost.
            battle.State.CurrentLimitTime = -0.1f;
            battle.Run(BattleWorld.Frame);
            Assert.IsType<LoseState>(Current(battle));
            // Unlike a win, which sets IsEnd within its frame, a loss leaves the battle not yet
            // ended at this point.
            Assert.False(battle.Facade.IsEnd);
            battle.KillAll();
            battle.Run(BattleWorld.Frame);
            Assert.IsType<LoseState>(Current(battle)); // decided stays decided
        }
        using (var battle = Start(30, 1, BattleWorld.Spawn(1, Id, 1, 0)))
        {
            battle.Run(0.3f);
            battle.State.CurrentLimitTime = -0.1f;
            // Now both conditions hold before the same frame runs: time is out and the last zombie
            // is dead. The win must be tested first for this to end in WinState.
            battle.KillAll();
            battle.Run(BattleWorld.Frame);
            Assert.IsType<WinState>(Current(battle));
        }
    }

    // Mend: a row naming a missing door, or a cell that does not read, threw inside the wave routine and ended it,
    // so the rest of the wave never came.
    [Fact]
    public void ABadRowIsLoggedAndTheWaveGoesOn()
    {
        // The map has no seventh door, so the first row fails at lookup, and "x;y;z" in the second
        // is not a number, so that one fails at parsing. The good row is delayed to 0.2 so that it
        // comes after both failures.
        var badDoor = BattleWorld.Spawn(1, Id, 1, 0, door: 7);
        var badCell = BattleWorld.Spawn(2, Id, 1, 0) with { Destinations = "1;2|x;y;z" };
        var good = BattleWorld.Spawn(3, Id, 1, 0.2f) with { Destinations = "1;0;5|2;0;6" };
        using var battle = Start(0, 1, badDoor, badCell, good);
        battle.Run(0.5f);
        var zombie = Assert.Single(battle.State.ListZombieLiving);
        // Points are parted by "|" and coordinates by ";", so "1;0;5|2;0;6" gives two destinations
        // in the order written.
        Assert.Equal([new Vector3(1, 0, 5), new Vector3(2, 0, 6)], zombie.Destinations);
        Assert.Contains(battle.Errors, e => e.Contains("spawn row 2", StringComparison.Ordinal));
        Assert.IsType<WaitingForEndWaveState>(Current(battle));
    }

    // Mend: a mission with neither a row nor a graph left the battle with no hero and no end.
    [Fact]
    public void AMissionWithoutRowOrGraphIsReported()
    {
        using var battle = new BattleWorld();
        BattleWorld.Mission(Id, 0, 1, [], Points);
        // Only 9001 has been registered, so selecting 9002 leaves Init with nothing to build from:
        // it must set IsUndrivable and log the number rather than throw.
        Progression.CampaignMissionsView.MissionID = Id + 1;
        battle.Wrapper.Init();
        Assert.True(battle.Wrapper.IsUndrivable);
        Assert.Null(battle.Wrapper.missionStateMachine);
        Assert.Contains(battle.Errors, e => e.Contains((Id + 1).ToString(), StringComparison.Ordinal));

        var before = LoadingScreen.Instance;
        var loading = new SceneObject(battle.World, "Loading").AddComponent<LoadingScreen>();
        // Instance is static and outlives this world, so the test swaps in its own screen and the
        // finally block puts the earlier one back even if the assertion fails.
        LoadingScreen.Instance = loading;
        try
        {
            battle.Wrapper.StartMission();
            Assert.True(loading.IsLoading); // the battle that can't be played heads back to the base
        }
        finally
        {
            LoadingScreen.Instance = before;
        }
    }

    [Fact]
    public void StoppingTheMissionStopsItsRows()
    {
        // Row 2 is due after 1 second and the mission stops at about 0.3. The 2 seconds that
        // follow run well past its time, so a single zombie shows that the waiting row was
        // dropped.
        using var battle = Start(0, 1, BattleWorld.Spawn(1, Id, 1, 0), BattleWorld.Spawn(2, Id, 1, 1));
        battle.Run(0.3f);
        battle.Wrapper.StopMission();
        battle.Run(2);
        Assert.Single(battle.State.ListZombieLiving);
    }

    [Fact]
    public void PointsAndCurvesReadFromTheirCells()
    {
        // An empty cell is valid and means no points, while a point with only two coordinates
        // makes the whole cell fail.
        Assert.True(SpawningWaveState.TryParsePoints("", out var none));
        Assert.Empty(none);
        Assert.False(SpawningWaveState.TryParsePoints("1;2", out _));
        // A key takes four numbers, starting with its time and value, and an incomplete rest is
        // dropped: seven numbers give one key, two give none.
        Assert.Equal(1, SpawningWaveState.CurveFromKeys([0, 1, 0, 0, 1, 2, 0]).Length);
        Assert.Equal(0, SpawningWaveState.CurveFromKeys([0, 1]).Length);
    }

    [Fact]
    public void ADroppingDoorGetsItsAppearPathFromItsRowAndOtherDoorsNone()
    {
        using var battle = new BattleWorld();
        // In the door's cell the kind is followed by Force, ForceY and the path points. The points
        // are offsets from the door at (0, 5, 10), so the last one, (0, -5, 2), ends at (0, 0,
        // 12). Rows that name only a kind, like Wander, get no path and a total path time of 0.
        BattleWorld.Mission(
            Id,
            0,
            1,
            [BattleWorld.Spawn(1, Id, 1, 0)],
            [
                .. Points,
                BattleWorld.Point(
                    4,
                    Id,
                    PosInMapType.ZombieSpawnPos,
                    new Vector3(0, 5, 10),
                    "Ceiling|2|3|0;0;0|0;-5;2"
                ),
            ]
        );
        battle.Wrapper.Init();
        battle.Markers.Init();
        var ceiling = battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Ceiling, 1)!;
        var path = ceiling.AppearPathRef!;
        Assert.True(path.Manual);
        Assert.Equal((2f, 3f), (path.Force, path.ForceY));
        Assert.Equal(new Vector3(0, 5, 10), path.SplineRef!.PointAtFraction(0));
        Assert.Equal(new Vector3(0, 0, 12), path.SplineRef.PointAtFraction(1));
        var wander = battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Wander, 1)!;
        Assert.Null(wander.AppearPathRef);
        Assert.Equal(0, wander.GetTotalTimeAppearPath());
    }

    [Fact]
    public void LinkRowsMakeTheirLinksAndWaveBoundOnesWaitForTheirWave()
    {
        using var battle = new BattleWorld();
        // The first field of a link cell is its wave. The climb link has 0 and is active at once;
        // the crawler link has 2, so it is filed under that key in objectDisableByWave and starts
        // inactive. Wrapper.Init alone builds them, so no mission has to be started.
        BattleWorld.Mission(
            Id,
            0,
            1,
            [BattleWorld.Spawn(1, Id, 1, 0)],
            [
                .. Points,
                BattleWorld.Point(
                    4,
                    Id,
                    PosInMapType.NavMeshLink,
                    new Vector3(0, 0, 5),
                    "0|ClimbUp|0|0;0;5|0;1;6|0;2;7"
                ),
                BattleWorld.Point(
                    5,
                    Id,
                    PosInMapType.NavMeshLink,
                    new Vector3(2, 0, 5),
                    "2|Crawler|0|2;0;5|0;0;0|2;0;9|0;0;0"
                ),
                BattleWorld.Point(6, Id, PosInMapType.HeroNavMeshLink, Vector3.Zero, "0|Jump|0;0;1|0;0;3"),
                BattleWorld.Point(
                    7,
                    Id,
                    PosInMapType.BatSpline,
                    new Vector3(0, 4, 0),
                    "0;1;0;0;1;2;0;0|0;0;0|4;1;0|8;0;0"
                ),
            ]
        );
        battle.Wrapper.Init();
        var climb = battle.Wrapper.NavMeshLinkGroup!.GetComponentInChildren<Game.Zombies.NavMeshLinkCrawl>()!;
        Assert.Equal("GripPoint", climb.GripPoint!.Name);
        var climbLink = climb.SceneObject.GetComponent<Corvane.Engine.Navigation.NavLink>()!;
        Assert.Equal((0.2f, false), (climbLink.Width, climbLink.Bidirectional));
        Assert.True(climb.SceneObject.ActiveSelf); // wave 0: the whole battle

        // Single also checks the filing: it throws if wave 2 holds no object or more than one.
        var crawler = battle.Wrapper.objectDisableByWave[2].Single();
        Assert.Equal("CrawlerLink", crawler.Name);
        Assert.False(crawler.ActiveSelf);
        var crawlerLink = crawler.GetComponent<Corvane.Engine.Navigation.NavLink>()!;
        Assert.Equal((0.5f, true), (crawlerLink.Width, crawlerLink.Bidirectional));

        var hero = battle.Wrapper.objectDisableByWave[0].Single().GetComponent<Corvane.Engine.Navigation.NavLink>()!;
        Assert.Equal((0.35f, Corvane.Engine.Navigation.NavAreas.Jump), (hero.Width, hero.Area));
        Assert.False(hero.SceneObject.ActiveSelf); // waves count from 1, so a wave-0 hero link never opens

        // The bat cell's eight numbers make two speed keys, value 1 at time 0 and 2 at time 1. Its
        // points are offsets from the row's position, so (8, 0, 0) on (0, 4, 0) ends at (8, 4, 0).
        // Node names count from zero, like the child index.
        var bat = battle.Wrapper.BatSplineGroup!.GetComponentInChildren<Game.Zombies.BatSpline>()!;
        Assert.Equal(2f, bat.SpeedModifyCurve.Evaluate(1), 3);
        Assert.Equal(new Vector3(8, 4, 0), bat.SplineRef!.PointAtFraction(1));
        Assert.Equal("Spline Node 002", bat.Transform.Children[2].SceneObject.Name);
    }

    // Mend: one position cell that did not read, or a move to a step the scene lacks, threw and ended the set-up or
    // the wave; the row is logged and skipped.
    [Fact]
    public void ABadPointOrMoveIsLoggedAndSkipped()
    {
        using var battle = new BattleWorld();
        BattleWorld.Mission(
            Id,
            0,
            1,
            [BattleWorld.Spawn(1, Id, 1, 0)],
            [.. Points, BattleWorld.Point(4, Id, PosInMapType.ZombieSpawnPos, Vector3.One, "NoSuchKind")]
        );
        battle.Wrapper.Init();
        battle.Markers.Init();
        Assert.Contains(battle.Errors, e => e.Contains("position row 4", StringComparison.Ordinal));
        // Doors from the rows before the bad one must still be there and numbered.
        Assert.NotNull(battle.Markers.GetZombieSpawnPosWithIndex(AppearType.Crawl, 1));

        var hero = new Corvane.Engine.Scenes.SceneObject(battle.World, "Hero").AddComponent<Game.Heroes.Hero>();
        battle.State.AddHero(hero);
        // The map has one hero step, so this move finds no target. It has to log that and return,
        // because an exception would end the test here.
        battle.Facade.SetHeroLivingMoveTo(
            0,
            0,
            100,
            40,
            9,
            1,
            null,
            false,
            1,
            false,
            default,
            default,
            0,
            false,
            false,
            0,
            ""
        );
        Assert.Contains(battle.Errors, e => e.Contains("no hero move target", StringComparison.Ordinal));
        // The mission is started after both failures to show that neither has kept the wave from
        // spawning.
        battle.Wrapper.StartMission();
        battle.Run(0.3f);
        Assert.Single(battle.State.ListZombieLiving);
    }
}
