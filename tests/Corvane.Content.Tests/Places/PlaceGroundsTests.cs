/*
 * Checks the shipped places and the data tables against each other, ground by ground. The layout
 * tests build a ground on a headless host, read its hero and zombie markers or the mission rows,
 * and ask the navigation world for paths between them. The music tests compare the region bundles
 * with the tables, the shipped files and the sound catalogue. The rest run a place and look at its
 * rising dust, burning drums and hero light. Assets are registered in static registries, so each
 * test registers what it needs before loading.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Content.Sounds;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Navigation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Heroes;
using Corvane.Game.Screens;
using Corvane.Game.Tables.Missions;

namespace Corvane.Content.Tests.Places;

/// <summary>Every fighting ground of every place, and the missions that fight on them.</summary>
public class PlaceGroundsTests
{
    /// <summary>
    /// Scene is the name the mission table uses, Name the one asset paths are made from. Grounds is
    /// a count, so valid ground indexes run from 0 to Grounds - 1.
    /// </summary>
    static readonly (string Scene, string Name, int Grounds)[] Places =
    [
        ("alley", AlleyPlace.Name, AlleyPlace.Grounds),
        ("harbour", HarbourPlace.Name, HarbourPlace.Grounds),
        ("railyard", RailyardPlace.Name, RailyardPlace.Grounds),
        ("foundry", FoundryPlace.Name, FoundryPlace.Grounds),
        ("downtown", DowntownPlace.Name, DowntownPlace.Grounds),
    ];

    /// <summary>
    /// Builds one ground and steps it once, so that its components have run before the caller
    /// looks. The host comes back still running and belongs to the caller, who must dispose it; the
    /// place lives in that host's world and is of use only until then.
    /// </summary>
    static (HeadlessHost Host, PlaceInstance Place) Build(string name, int ground)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        var host = new HeadlessHost(1);
        PlaceInstance? place = null;
        host.Start(world => place = Assets.Load<Place>(PlaceAssets.PathOf(name, ground))!.Build(world, 1));
        host.Step();
        return (host, place!);
    }

    /// <summary>
    /// Place, ground index, then the X, Z and yaw in degrees of the first hero step. The numbers
    /// pin the shipped layout, so moving a first step means changing its row here.
    /// </summary>
    public static TheoryData<string, int, float, float, float> FirstSteps =>
        new()
        {
            { AlleyPlace.Name, 0, 0, 0, 0 },
            { AlleyPlace.Name, 1, 0, 16.5f, 0 },
            { AlleyPlace.Name, 2, 0.5f, 44.5f, 180 },
            { AlleyPlace.Name, 3, 0, 0, 0 },
            { AlleyPlace.Name, 4, 0, 0, 0 },
            { HarbourPlace.Name, 0, 0, 0, 0 },
            { HarbourPlace.Name, 1, -2, 27, 0 },
            { HarbourPlace.Name, 2, -4, 58, 180 },
            { RailyardPlace.Name, 0, 0, 0, 0 },
            { RailyardPlace.Name, 1, -1.5f, 28, 0 },
            { RailyardPlace.Name, 2, 0, 62, 180 },
            { FoundryPlace.Name, 0, 0, 0, 0 },
            { FoundryPlace.Name, 1, 0, 30, 0 },
            { FoundryPlace.Name, 2, 0, 66, 180 },
            { DowntownPlace.Name, 0, 0, 0, 0 },
            { DowntownPlace.Name, 1, 0, 23, 0 },
            { DowntownPlace.Name, 2, 0, 47, 180 },
        };

    /// <summary>
    /// Order matters among the hero markers: the first one found is the step compared with the
    /// table, and the one the doors are measured from.
    /// </summary>
    [Theory]
    [MemberData(nameof(FirstSteps))]
    public void EachGroundGivesHeroStepsCoverAndWaysInAheadOfTheHero(
        string name,
        int ground,
        float heroX,
        float heroZ,
        float heroYaw
    )
    {
        var (host, place) = Build(name, ground);
        using var _ = host;
        var heroes = place.Markers.GetComponentsInChildren<HeroSpawnPos>();
        var doors = place.Markers.GetComponentsInChildren<ZombieSpawnPos>();
        Assert.True(heroes.Length >= 2);
        Assert.Equal(new Vector3(heroX, 0, heroZ), heroes[0].GetBeginPosition());
        Assert.Equal(heroYaw, heroes[0].Transform.EulerAnglesWorld.Y, 1);
        Assert.NotEmpty(place.Markers.GetComponentsInChildren<CoverFirePos>());
        // The alley's ground 1 is the one exception, as it need not have a crawling door.
        foreach (var kind in (AppearType[])[AppearType.Wander, AppearType.Crawl, AppearType.Climb])
            if (name != AlleyPlace.Name || ground != 1 || kind != AppearType.Crawl)
                Assert.Contains(doors, d => d.AppearType == kind);
        // The hero looks along local +Z, so yaw 0 faces +Z and yaw 180 faces -Z.
        var facing = Vector3.Transform(Vector3.UnitZ, heroes[0].Transform.Rotation);
        // The dot product is the distance ahead along the hero's view. On the alley's ground 2 the
        // hero stands at Z 44.5 facing -Z, so such a door must lie below Z 40.5 to be more than 4
        // ahead.
        foreach (var door in doors)
            if (door.AppearType is AppearType.Wander or AppearType.RespondToGunfire)
                Assert.True(
                    Vector3.Dot(door.GetBeginPosition() - heroes[0].GetBeginPosition(), facing) > 4,
                    $"{door.SceneObject.Name} is behind the hero on {name} {ground}"
                );
    }

    /// <summary>
    /// One row for each ground of the places listed by region, so a ground added to that list is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string, int> Grounds()
    {
        var grounds = new TheoryData<string, int>();
        foreach (var (name, count, _) in PlaceAssets.ByRegion)
            for (int ground = 0; ground < count; ground++)
                grounds.Add(name, ground);
        return grounds;
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void EveryWalkingDoorHasAPathToEveryHeroStep(string name, int ground)
    {
        var (host, place) = Build(name, ground);
        using var _ = host;
        var nav = host.World.RequireService<NavigationWorld>();
        // One path object is reused for all pairs; its status is read straight after each
        // calculation, before the next one overwrites it.
        var path = new NavPath();
        foreach (var hero in place.Markers.GetComponentsInChildren<HeroSpawnPos>())
        foreach (var door in place.Markers.GetComponentsInChildren<ZombieSpawnPos>())
        {
            // Climbers start on top of their wall and crawlers in their drain; they reach the ground by their own clip.
            if (door.AppearType is AppearType.Climb or AppearType.Crawl)
                continue;
            // A door may be up to 1.5 from walkable ground, a hero step only 0.5. The path then
            // runs between the sampled points, not the raw marker positions.
            Assert.True(
                nav.SamplePosition(door.GetBeginPosition(), 1.5f, NavAreas.AllAreas, out var start),
                $"{door.SceneObject.Name} is off the ground"
            );
            Assert.True(
                nav.SamplePosition(hero.GetBeginPosition(), 0.5f, NavAreas.AllAreas, out var stand),
                $"{hero.SceneObject.Name} is off the ground"
            );
            Assert.True(
                nav.CalculatePath(start.Position, stand.Position, NavAreas.AllAreas, path),
                $"{door.SceneObject.Name} has no path to {hero.SceneObject.Name}"
            );
            // Checked on top of the returned flag, so a path that stops short of the hero does not
            // count.
            Assert.Equal(NavPathStatus.Complete, path.Status);
        }
    }

    /// <summary>
    /// Does for the mission tables what the door test does for the built markers: positions come
    /// from the table rows, while the ground under them comes from the built place.
    /// </summary>
    [Fact]
    public void EveryMissionHasItsStepsAndDoorsOnItsGround()
    {
        string Table(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/" + name));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        var missions = ConfigMission.FromCsv(Table("ConfigMission.csv"), "m", errors);
        var rows = ConfigMissionPosInMap.FromCsv(Table("ConfigMissionPosInMap.csv"), "p", errors);
        Assert.Empty(errors);
        // Runs before the loops because they pick missions by scene and index: a mission naming an
        // unknown scene or ground would match no pass and go unchecked.
        Assert.All(
            missions.dataArray,
            m => Assert.Contains(Places, p => p.Scene == m.SceneName && m.IndexScene >= 0 && m.IndexScene < p.Grounds)
        );
        foreach (var (scene, name, grounds) in Places)
        {
            for (int ground = 0; ground < grounds; ground++)
            {
                var (host, _) = Build(name, ground);
                // Disposed at the end of each pass, so one ground's world is gone before the next
                // is built.
                using var __ = host;
                var nav = host.World.RequireService<NavigationWorld>();
                var path = new NavPath();
                foreach (var mission in missions.dataArray.Where(m => m.SceneName == scene && m.IndexScene == ground))
                {
                    var marks = rows.Group_MissionID[mission.Id];
                    // Only the mission's first hero row is used, and a mission without one fails
                    // here because First throws.
                    var hero = marks.First(r => r.PosType == PosInMapType.HeroSpawnPos);
                    // Table yaw is in degrees. The sine and cosine turn 0 into +Z, 90 into +X and
                    // 180 into -Z, the same facing a marker's rotation gives.
                    float yaw = hero.Rotation.Y * MathF.PI / 180;
                    var facing = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
                    Assert.True(
                        nav.SamplePosition(hero.Position, 0.5f, NavAreas.AllAreas, out var stand),
                        $"{mission.Id}: the hero is off the ground"
                    );
                    // Doors raised above the ground or sunk below it bring their zombies down by their own clip.
                    foreach (
                        var r in marks.Where(r =>
                            r.PosType == PosInMapType.ZombieSpawnPos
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
                        // Looser than the test of the built markers: a door needs only to be in
                        // the half of the ground before the hero, at no least distance.
                        Assert.True(
                            Vector3.Dot(r.Position - hero.Position, facing) > 0,
                            $"{mission.Id}: door {r.PosIndex} is behind the hero"
                        );
                    }
                }
            }
        }
    }

    /// <summary>
    /// The effects manager is loaded as well as the place, because the place holds only effect IDs
    /// and the manager's templates decide which of them exist.
    /// </summary>
    [Fact]
    public void EachPlaceRaisesItsDeadWithDustTheEffectsHaveAndTheRailYardWithSnow()
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        Corvane.Content.Battle.BattleLogic.Register();
        EffectsManagerAsset.Register();
        foreach (var (_, name, _) in Places)
        {
            using var host = new HeadlessHost(1);
            Corvane.Engine.Scenes.SceneObject? scene = null;
            host.Start(world => scene = Assets.Load<Place>(PlaceAssets.PathOf(name, 0))!.BuildScene(world, 1));
            var rise = scene!.GetComponentInChildren<Corvane.Game.Zombies.StandClimbUpEffect>(true);
            Assert.NotNull(rise);
            var manager = Assets
                .Load<Corvane.Engine.Scenes.Template>(Corvane.Game.Loading.LoadEffectsManagerAssist.EffectsManagerPath)!
                .Instantiate(host.World)
                .GetComponent<EffectsManager>()!;
            var ids = manager.ZombieEffectTypeTemplate.Select(r => r.EffectID).ToHashSet();
            Assert.Contains(rise!.BeginEffectID, ids);
            Assert.Contains(rise.EndEffectID, ids);
            bool snow = name == RailyardPlace.Name;
            // Comparing two truths checks both directions: the rail yard must use the snow effect,
            // and the other places must not.
            Assert.Equal(snow, rise.BeginEffectID == EffectID.ig_zombie_standclimbup_channelling_snow);
            Assert.Equal(snow, rise.EndEffectID == EffectID.ig_zombie_snow_dropping);
        }
    }

    [Fact]
    public void EachRegionThatFightsHasItsBattleMusicBundle()
    {
        Corvane.Content.Sounds.RegionMusic.Register();
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/ConfigMission.csv"));
        var errors = new List<Corvane.Framework.Tables.ConfigCellError>();
        // The table is parsed at once, so errors is filled before it is checked; only the picking
        // of distinct regions waits for the loop.
        var regions = ConfigMission.FromCsv(text, "m", errors).dataArray.Select(m => (int)m.Region).Distinct();
        Assert.Empty(errors);
        foreach (int region in regions)
        {
            string name = Corvane.Game.Shell.SoundManager.RegionBundleName(region);
            Assert.True(Assets.IsRegistered(Corvane.Content.Sounds.RegionMusic.Folder + name), $"no music for {name}");
            Assert.True(
                File.Exists(Path.Combine(AppContext.BaseDirectory, "Data/Bundles/Internal", name)),
                $"{name} is not shipped"
            );
        }
    }

    /// <summary>
    /// The warm-up's job list and the bundle's clip list are built separately, and this keeps them
    /// in step: a clip added to one must be added to the other.
    /// </summary>
    [Fact]
    public void EachRegionsBattleMusicWarmUpMakesTheClipsItsBundleBinds()
    {
        // A warm-up of other clips than the battle load binds would leave that load rendering them on the frame.
        Corvane.Content.Sounds.SoundCatalogue.Register();
        Corvane.Content.Sounds.RegionMusic.Register();
        foreach (int region in Enumerable.Range(1, 5))
        {
            Corvane.Content.Sounds.RegionMusic.WarmUpBattle(region);
            string path =
                Corvane.Content.Sounds.RegionMusic.Folder + Corvane.Game.Shell.SoundManager.RegionBundleName(region);
            Assets.Unload(path); // built afresh here, with every clip registered
            var bundle = Assets.Load<Corvane.Game.Shell.SoundBundleData>(path)!;
            // Both lists are sorted by name, so order is free, but a clip missing, extra or listed
            // twice on one side still fails.
            var bound = bundle.AudioClips.Concat(bundle.AmbientClips).Select(c => c.Name).Order();
            var warmed = Corvane.Content.Sounds.RegionMusic.BattleJobs(region).Select(j => j.Name).Order();
            Assert.Equal(bound, warmed);
        }
    }

    /// <summary>
    /// A boss track has to be present in four places: the asset registry, the sound catalogue, the
    /// shipped bundle files and the bundle table.
    /// </summary>
    [Fact]
    public void EachNewRegionsBossMusicIsShippedUnderItsOwnBundle()
    {
        Corvane.Content.Sounds.RegionMusic.Register();
        string rows = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data/Tables/ConfigBundles.csv"));
        foreach (var (region, battle, bundle, boss, _) in Corvane.Content.Sounds.RegionMusic.Regions)
        {
            Assert.NotEqual(battle.Name, boss.Name);
            Assert.True(Assets.IsRegistered(Corvane.Content.Sounds.RegionMusic.Folder + bundle), $"no {bundle}");
            Assert.Contains(
                Corvane.Content.Sounds.SoundCatalogue.Entries,
                e => e.Path == "Sounds/BGM/Battle/" + boss.Name && e.Music == boss
            );
            Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Data/Bundles/Internal", bundle)), bundle);
            // The leading line break ties the name to the start of a row, so a longer bundle name
            // with the same ending does not match.
            Assert.Contains("\n" + bundle + ",SOUND_TYPE,", rows);
        }
    }

    [Theory]
    [InlineData("alley", AlleyPlace.Name)]
    [InlineData("railyard", RailyardPlace.Name)]
    [InlineData("foundry", FoundryPlace.Name)]
    public void EachBurningDrumCracklesInALoopWhereItStandsUntilItGoesAway(string scene, string name)
    {
        // The sound setting is static and shared with other tests. It is switched on before the
        // place is built, since the fires start playing while it runs, and is put back in the
        // finally block even when an assertion fails.
        bool sounds = SettingDataStatic.IsSoundEffectOn;
        SettingDataStatic.IsSoundEffectOn = true;
        try
        {
            var (host, place) = Build(name, 0);
            using var _ = host;
            var fires = place.Root.GetComponentsInChildren<EffectUtilPlayAudio3D>(includeInactive: true);
            Assert.NotEmpty(fires);
            foreach (var fire in fires)
            {
                // No sound manager here, so each plays on a source of its own under the fire.
                var source = fire.audioSource;
                Assert.True(source is not null && source.IsPlaying, scene);
                Assert.True(source!.Loop);
                Assert.Equal(PropSounds.Fire.Name, source.Clip?.Name);
                Assert.True(source.Clip!.Length >= 5, "a loop of a few seconds");
                Assert.Equal(fire.Transform.Position, source.Transform.Position);
                // Hiding the fire must also silence it, or the loop would play on with nothing
                // burning.
                fire.SceneObject.SetActive(false);
                Assert.False(source.IsPlaying);
            }
        }
        finally
        {
            SettingDataStatic.IsSoundEffectOn = sounds;
        }
    }

    [Fact]
    public void TheBattleScenesHeroLightGoesWithTheHeroToItsNextPositionAndTurnsWithIt()
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        SceneObject? root = null;
        host.Start(world => root = Assets.Load<Place>(PlaceAssets.PathOf(AlleyPlace.Name, 0))!.BuildScene(world, 1));
        host.Step();
        var follow = LightFollowHeroView.Instance;
        Assert.True(follow is not null && follow.Transform.IsChildOf(root!.Transform));
        var light = follow!.GetComponentInChildren<Light>()!;
        Assert.Equal(LightType.Point, light.Type);
        Assert.True(light.Intensity > 0 && light.Range > 2);

        // As the hero's rig hands it each battle position's spawn point and the hero's facing.
        var spots = root!.GetComponentsInChildren<HeroSpawnPos>();
        var face = new SceneObject(host.World, "Face").Transform;
        // A yaw of 60 degrees, set on an object apart from the spawn point, so that a light taking
        // its turn from the position target would be found out.
        face.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 3, 0, 0);
        follow.TFFollow = spots[0].Transform;
        follow.TFRotFollow = face;
        host.Step();
        // Exact equality after a single step: the light starts at its first target and does not
        // travel there. Only the later change of target is covered at SpeedMove.
        Assert.Equal(spots[0].Transform.Position, follow.Transform.Position);
        Assert.True(light.Transform.Position.Y - spots[0].Transform.Position.Y > 1.5f, "over the hero's shoulders");
        follow.TFFollow = spots[1].Transform;
        float distance = Vector3.Distance(spots[0].Transform.Position, spots[1].Transform.Position);
        // Travel time in seconds times 60 steps, plus 30 to spare: 12 units at a speed of 4 would
        // give 180 + 30 = 210 steps.
        for (int i = 0; i < (int)(distance / follow.SpeedMove * 60) + 30; i++)
            host.Step();
        Assert.True(Vector3.Distance(spots[1].Transform.Position, follow.Transform.Position) < 0.4f);
        // For unit quaternions a dot product above 0.9999 means the two rotations differ by less
        // than about 1.6 degrees.
        Assert.True(Quaternion.Dot(face.Rotation, follow.Transform.Rotation) > 0.9999f);
    }
}
