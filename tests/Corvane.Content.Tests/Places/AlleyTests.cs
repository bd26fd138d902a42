using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;

namespace Corvane.Content.Tests.Places;

public class AlleyTests
{
    static (HeadlessHost Host, PlaceInstance Place) Build(ulong seed = 1, int ground = 0)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        var host = new HeadlessHost(seed);
        PlaceInstance? place = null;
        host.Start(world => place = Assets.Load<Place>(AlleyPlace.AssetPath(ground))!.Build(world, seed));
        host.Step();
        return (host, place!);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 16.5f, 0)]
    [InlineData(2, 0.5f, 44.5f, 180)]
    public void EachGroundGivesHeroStepsCoverAndWaysIn(int ground, float heroX, float heroZ, float heroYaw)
    {
        var (host, place) = Build(ground: ground);
        using var _ = host;
        var heroes = place.Markers.GetComponentsInChildren<HeroSpawnPos>();
        var doors = place.Markers.GetComponentsInChildren<ZombieSpawnPos>();
        Assert.True(heroes.Length >= 2);
        Assert.Equal(new Vector3(heroX, 0, heroZ), heroes[0].GetBeginPosition());
        Assert.Equal(heroYaw, heroes[0].Transform.EulerAnglesWorld.Y, 1);
        Assert.NotEmpty(place.Markers.GetComponentsInChildren<CoverFirePos>());
        var kinds =
            ground == 1
                ? (AppearType[])[AppearType.Wander, AppearType.Climb]
                : [AppearType.Wander, AppearType.Crawl, AppearType.Climb, AppearType.Dumpster];
        foreach (var kind in kinds)
            Assert.Contains(doors, d => d.AppearType == kind);
        // The zombies come at the hero from the way the step faces.
        var facing = Vector3.Transform(Vector3.UnitZ, heroes[0].Transform.Rotation);
        foreach (var door in doors)
            if (door.AppearType is AppearType.Wander or AppearType.RespondToGunfire)
                Assert.True(
                    Vector3.Dot(door.GetBeginPosition() - heroes[0].GetBeginPosition(), facing) > 4,
                    $"{door.SceneObject.Name} is behind the hero on ground {ground}"
                );
    }

    [Fact]
    public void EveryMissionInTheAlleyHasItsStepsAndDoorsOnItsGround()
    {
        string Table(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/" + name));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var missions = Corvane.Game.Tables.Missions.ConfigMission.FromCsv(Table("ConfigMission.csv"), "m", errors);
        var rows = Corvane.Game.Tables.Missions.ConfigMissionPosInMap.FromCsv(
            Table("ConfigMissionPosInMap.csv"),
            "p",
            errors
        );
        Assert.Empty(errors);
        var grounds = new HashSet<int>();
        for (int ground = 0; ground < AlleyPlace.Grounds; ground++)
        {
            var (host, _) = Build(ground: ground);
            using var __ = host;
            var nav = host.World.RequireService<NavigationWorld>();
            var path = new NavPath();
            foreach (var mission in missions.dataArray.Where(m => m.SceneName == "alley" && m.IndexScene == ground))
            {
                grounds.Add(ground);
                var marks = rows.Group_MissionID[mission.Id];
                // Doors raised above the street or sunk below it bring their zombies down by their own clip.
                var hero = marks.First(r => r.PosType == Corvane.Game.Tables.Missions.PosInMapType.HeroSpawnPos);
                float yaw = hero.Rotation.Y * MathF.PI / 180;
                var facing = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
                Assert.True(
                    nav.SamplePosition(hero.Position, 0.5f, NavAreas.AllAreas, out var stand),
                    $"{mission.Id}: the hero is off the ground"
                );
                foreach (
                    var r in marks.Where(r =>
                        r.PosType == Corvane.Game.Tables.Missions.PosInMapType.ZombieSpawnPos
                        && r.ExtentData is "Wander" or "RespondToGunfire"
                        && MathF.Abs(r.Position.Y) < 0.5f
                    )
                )
                {
                    Assert.True(
                        nav.SamplePosition(r.Position, 1.5f, NavAreas.AllAreas, out var start),
                        $"{mission.Id}: door {r.PosIndex} is off the ground"
                    );
                    Assert.True(
                        nav.CalculatePath(start.Position, stand.Position, NavAreas.AllAreas, path),
                        $"{mission.Id}: door {r.PosIndex} has no path"
                    );
                    Assert.Equal(NavPathStatus.Complete, path.Status);
                    Assert.True(
                        Vector3.Dot(r.Position - hero.Position, facing) > 0,
                        $"{mission.Id}: door {r.PosIndex} is behind the hero"
                    );
                }
            }
        }
        Assert.Equal(AlleyPlace.Grounds, grounds.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryWalkingDoorHasAPathToTheHero(int ground)
    {
        var (host, place) = Build(ground: ground);
        using var _ = host;
        var nav = host.World.RequireService<NavigationWorld>();
        var hero = place.Markers.GetComponentInChildren<HeroSpawnPos>()!.GetBeginPosition();
        var path = new NavPath();
        foreach (var door in place.Markers.GetComponentsInChildren<ZombieSpawnPos>())
        {
            // Climbers start on top of their wall and crawlers in their drain; they reach the ground by their own clip.
            if (door.AppearType is AppearType.Climb or AppearType.Crawl)
                continue;
            Assert.True(
                nav.SamplePosition(door.GetBeginPosition(), 1.5f, NavAreas.AllAreas, out var start),
                $"{door.SceneObject.Name} is off the ground"
            );
            Assert.True(
                nav.CalculatePath(start.Position, hero, NavAreas.AllAreas, path),
                $"{door.SceneObject.Name} has no path"
            );
            Assert.Equal(NavPathStatus.Complete, path.Status);
        }
    }

    [Fact]
    public void CollidersNameTheirSurfaceForBulletImpacts()
    {
        var (host, place) = Build();
        using var _ = host;
        var physics = host.World.RequireService<PhysicsWorld>();
        Assert.True(place.ColliderCount > 20);

        static BulletHitEffectType SurfaceOf(RaycastHit hit) =>
            hit.Collider!.SceneObject.GetComponent<BulletHitEffectController>()!.BulletHitEffectTypeRef;

        Assert.True(physics.Raycast(new Vector3(0, 1.5f, 0), -Vector3.UnitX, out var wall, 20));
        Assert.Equal(BulletHitEffectType.BulletHitWall, SurfaceOf(wall));
        Assert.InRange(wall.Distance, 5, 6.5f);
        Assert.True(physics.Raycast(new Vector3(0.5f, 1.5f, 0.5f), -Vector3.UnitY, out var ground, 5));
        Assert.Equal(BulletHitEffectType.BulletHitGround, SurfaceOf(ground));
        Assert.Equal(0, ground.Point.Y, 2);
    }

    [Fact]
    public void StaticGeometryIsMergedIntoAFewMeshes()
    {
        var (host, place) = Build();
        using var _ = host;
        Assert.InRange(place.MergedMeshes, 1, 16);
        int drawn = 0;
        foreach (var r in place.Root.GetComponentsInChildren<MeshRenderer>())
            if (r.Enabled && !r.IsBatched)
                drawn++;
        Assert.InRange(drawn, 1, 16);
    }

    [Fact]
    public void TheSameSeedBuildsTheSamePlaceAndAnotherSeedVariesIt()
    {
        static Vector4[] Colours(ulong seed)
        {
            var (host, place) = Build(seed);
            using var _ = host;
            var list = new List<Vector4>();
            foreach (var r in place.Root.GetComponentsInChildren<MeshRenderer>())
                if (r.Enabled && r.Mesh?.Colors is { } c)
                    list.AddRange(c);
            return [.. list];
        }
        var a = Colours(7);
        Assert.Equal(a, Colours(7));
        Assert.NotEqual(a, Colours(8));
    }
}
