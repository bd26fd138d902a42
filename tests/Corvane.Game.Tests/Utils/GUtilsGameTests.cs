/*
 * Checks game helpers for scaling resource quantities by region, reading store packs, sorting item
 * kinds, listing loadout gun kinds and finding the aim point. The first class registers a small
 * scale table as a framework singleton before each test and resets the framework before and after,
 * so no table carries over. The second class does without that table and builds a world where a
 * test needs one.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Framework.Utils;
using Corvane.Game.Heroes;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Utils;

public sealed class GUtilsGameTests : IDisposable
{
    public GUtilsGameTests()
    {
        FrameworkProcess.Reset();
        // Row order matters. The region 2 row stands first, so a lookup that ignored the region
        // would scale gold by 9, and of the two region 1 gold rows the earlier, 0.5, must win over
        // 7.
        ConfigResourceBaseValue
            .FromRows([
                new()
                {
                    Id = 1,
                    ResourceType = RESOURCE_TYPE.GOLD,
                    Region = 2,
                    ScalePerUSDCent = 9,
                },
                new()
                {
                    Id = 2,
                    ResourceType = RESOURCE_TYPE.GOLD,
                    Region = 1,
                    ScalePerUSDCent = 0.5,
                },
                new()
                {
                    Id = 3,
                    ResourceType = RESOURCE_TYPE.GOLD,
                    Region = 1,
                    ScalePerUSDCent = 7,
                },
                new()
                {
                    Id = 4,
                    ResourceType = RESOURCE_TYPE.CASH,
                    Region = 1,
                    ScalePerUSDCent = 1,
                },
                new()
                {
                    Id = 5,
                    ResourceType = RESOURCE_TYPE.GRENADE,
                    Region = 1,
                    ScalePerUSDCent = 1e10,
                },
                new()
                {
                    Id = 6,
                    ResourceType = RESOURCE_TYPE.MACHETE,
                    Region = 1,
                    ScalePerUSDCent = 0.1,
                },
            ])
            .Singleton();
    }

    public void Dispose() => FrameworkProcess.Reset();

    /// <summary>
    /// The result is quantity times scale. The grenade row gives 3e9 × 1e10 = 3e19, above the
    /// largest long of about 9.2e18, so it is held at long.MaxValue. A missing row gives 0, not the
    /// unscaled quantity.
    /// </summary>
    [Theory]
    [InlineData(1, RESOURCE_TYPE.GOLD, 99, 50)] // 49.5 rounded up; the first row of the region counts
    [InlineData(3, RESOURCE_TYPE.GOLD, 99, 0)] // no row for the region
    [InlineData(1, RESOURCE_TYPE.SKIP_ADS, 99, 0)] // no rows for the type
    [InlineData(1, RESOURCE_TYPE.UNKNOWN, 99, 0)]
    [InlineData(1, RESOURCE_TYPE.CASH, 3_000_000_000, 3_000_000_000)] // beyond 32 bits
    [InlineData(1, RESOURCE_TYPE.GRENADE, 3_000_000_000, long.MaxValue)] // saturates, never wraps
    [InlineData(1, RESOURCE_TYPE.MACHETE, 30, 3)] // 0.1 × 30 is a hair above 3 as a double; the 32-bit float rounding keeps it 3
    public void Region_scaling(int region, RESOURCE_TYPE type, long quantity, long expected) =>
        Assert.Equal(expected, GUtils.GetScaleQuantity(region, type, quantity));

    [Fact]
    public void Store_packs_scale_only_resource_packs_that_ask_for_it()
    {
        var pack = new ShopIAPConfigData
        {
            GameType = GAME_TYPE.RESOURCE_TYPE,
            ResourceName = "GOLD",
            Quantity = 99,
            UseScaleQuantity = true,
        };
        Assert.Equal(50, GUtils.GetQuantity(pack));
        // Enum.TryParse would accept digits as an enum value, so a numeric name has to be refused
        // separately.
        Assert.Equal(0, GUtils.GetQuantity(pack with { ResourceName = "5" })); // a number is not a name
        Assert.Equal(0, GUtils.GetQuantity(pack with { GameType = GAME_TYPE.GUN_NAME }));
        // 20,000,001 is odd and above 2^24, so a 32-bit float cannot hold it; an unscaled quantity
        // must come back without the float rounding used for scaling.
        Assert.Equal(20_000_001, GUtils.GetQuantity(pack with { UseScaleQuantity = false, Quantity = 20_000_001 }));
    }

    /// <summary>
    /// Drones and drone fragments fall on opposite sides, and a number such as -1 cast into the
    /// enum gives false.
    /// </summary>
    [Theory]
    [InlineData(GAME_TYPE.ZombieType, true)]
    [InlineData(GAME_TYPE.DRONE_FRAGMENT, true)]
    [InlineData(GAME_TYPE.GUN_NAME, false)]
    [InlineData(GAME_TYPE.HERO_NAME, false)]
    [InlineData(GAME_TYPE.DRONE, false)]
    [InlineData((GAME_TYPE)(-1), false)]
    public void Consumable_kinds(GAME_TYPE type, bool expected) => Assert.Equal(expected, GUtils.IsConsumable(type));
}

public sealed class GUtilsGameBattleTests
{
    /// <summary>
    /// The arrays are compared in order, so the four farm kinds must come back as listed. Total
    /// yields one UNKNOWN entry, not an empty array.
    /// </summary>
    [Theory]
    [InlineData(LoadoutMissionType.AR_Double, new[] { GUN_TYPE.ASSAULT_RIFLE })]
    [InlineData(LoadoutMissionType.MG, new[] { GUN_TYPE.MACHINE_GUN })]
    [InlineData(
        LoadoutMissionType.Farm_Double,
        new[] { GUN_TYPE.ASSAULT_RIFLE, GUN_TYPE.SHOTGUN, GUN_TYPE.SNIPER_RIFLE, GUN_TYPE.MACHINE_GUN }
    )]
    [InlineData(LoadoutMissionType.Total, new[] { GUN_TYPE.UNKNOWN })]
    public void Gun_kinds_of_a_loadout(LoadoutMissionType type, GUN_TYPE[] expected) =>
        Assert.Equal(expected, GUtils.GetGunTypeRequired(type));

    [Fact]
    public void The_aim_ray_end_is_found_once_a_frame()
    {
        var world = new World();
        world.MakeCurrent();
        var hero = new SceneObject(world, "hero").AddComponent<Hero>();
        // A failed lookup is not remembered for the frame: the call after the wiring succeeds with
        // no tick in between.
        Assert.False(GUtils.TryGetPosEndRaycast(hero, out _)); // no input hub yet
        // The helper reaches the camera by way of the hero, its input hub, the fire controller and
        // the crosshair controller, so the whole chain is linked up here.
        var input = hero.SceneObject.AddComponent<HeroInGameInputRef>();
        var fire = hero.SceneObject.AddComponent<GunFireController>();
        var aim = hero.SceneObject.AddComponent<CrossHairShakeController>();
        var cam = new SceneObject(world, "cam").Transform;
        (hero.HeroInGameInputRef, input.GunFireController, fire.CrossHairShakeController, aim.TFCam, aim.length) = (
            input,
            fire,
            aim,
            cam,
            10
        );
        cam.Position = new Vector3(1, 2, 3);
        Assert.True(GUtils.TryGetPosEndRaycast(hero, out var first));
        // The end point is the camera position plus length along its forward axis: (1, 2, 3) + 10
        // × (0, 0, 1).
        Assert.Equal(new Vector3(1, 2, 13), first);
        cam.Position = Vector3.Zero;
        Assert.True(GUtils.TryGetPosEndRaycast(hero, out var again));
        Assert.Equal(first, again); // same frame, same point
        // The tick starts a new frame, so the stored point no longer counts and the camera's move
        // to the origin shows.
        world.Tick(0.02);
        Assert.True(GUtils.TryGetPosEndRaycast(hero, out var next));
        Assert.Equal(new Vector3(0, 0, 10), next);
        // A null hero fails even though a point was already found in this frame.
        Assert.False(GUtils.TryGetPosEndRaycast(null, out _));
    }
}
