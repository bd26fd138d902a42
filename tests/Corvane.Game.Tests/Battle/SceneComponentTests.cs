/*
 * Tests for scene components whose results depend on the device tier, on time or on scene
 * hierarchy: tier switches, battle fog, LOD heights, scale curves and added scene objects. Tests
 * that need a scene build a BattleWorld, drive the component by direct calls or a short run, then
 * read back plain state. The tier is the static SystemInstall.Performance, so a test that changes
 * it saves the old value first and restores it in a finally block; otherwise the changed tier
 * would leak into later tests.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Hub;

namespace Corvane.Game.Tests.Battle;

public class SceneComponentTests
{
    [Fact]
    public void ATierSwitchStaysOnlyOnItsListedTiersAlsoWhenItSleepsUnderAnInactiveParent()
    {
        using var battle = new BattleWorld();
        var before = SystemInstall.Performance;
        try
        {
            SystemInstall.Performance = GPU_PERFORMANCE.LOW;
            var root = new SceneObject(battle.World, "Decor");
            var shelf = new SceneObject(battle.World, "Shelf");
            shelf.Transform.SetParent(root.Transform, worldPositionStays: false);
            // Switched off before the tier objects are hung below it, so the setup has to reach
            // objects that are not active in the hierarchy. For the same reason the assertions
            // read ActiveSelf: under this shelf an object's own flag can be true while it still
            // isn't shown.
            shelf.SetActive(false);
            var rich = new SceneObject(battle.World, "Rich");
            rich.Transform.SetParent(shelf.Transform, worldPositionStays: false);
            rich.AddComponent<GOByPerformance>().ArrGpu_performance = [GPU_PERFORMANCE.MEDIUM, GPU_PERFORMANCE.HIGH];
            var plain = new SceneObject(battle.World, "Plain");
            plain.Transform.SetParent(shelf.Transform, worldPositionStays: false);
            plain.AddComponent<GOByPerformance>().ArrGpu_performance = [GPU_PERFORMANCE.LOW];
            var none = new SceneObject(battle.World, "None");
            none.Transform.SetParent(shelf.Transform, worldPositionStays: false);
            // No tiers are listed here, and the expected result is off: an empty list matches no
            // tier rather than every tier.
            none.AddComponent<GOByPerformance>();

            // Adding this to the active root is what triggers the pass over the descendants, so it
            // has to come after the tier lists are filled in. On LOW, "Rich" (MEDIUM, HIGH) goes
            // off, "Plain" (LOW) stays on.
            root.AddComponent<GOByPerformanceSetupOnAwake>();
            Assert.Equal((false, true, false), (rich.ActiveSelf, plain.ActiveSelf, none.ActiveSelf));

            SystemInstall.Performance = GPU_PERFORMANCE.HIGH;
            // Called directly on an object that the LOW pass switched off; HIGH is in its list, so
            // the same method must also turn it back on.
            rich.GetComponent<GOByPerformance>()!.SetupByPerfomance();
            Assert.True(rich.ActiveSelf);
        }
        finally
        {
            SystemInstall.Performance = before;
        }
    }

    // Mend: the engine keeps "fog off" as a fog mode, so a battle's fog override turned the fog back on where the
    // device tier (or the developer switch) had it off.
    [Fact]
    public void AFogOverrideLeavesFogOffWhereTheTierSwitchedItOff()
    {
        using var battle = new BattleWorld();
        var settings = RenderingModule.Install(battle.World).Settings;
        var before = SystemInstall.Performance;
        try
        {
            // The scene's own mode is set before the tier turns fog off, because the last
            // assertion expects ResetFog to bring back this value and not the Off that replaced
            // it.
            settings.FogMode = FogMode.ExponentialSquared;
            SystemInstall.Performance = GPU_PERFORMANCE.LOW;
            FogController.SettingFog(null, null);
            Assert.Equal(FogMode.Off, settings.FogMode);

            var fog = new SceneObject(battle.World, "Facade").AddComponent<FogController>();
            fog.Init(
                new Vector3(0.5f),
                FogMode.Linear,
                AnimationCurve.Linear(0, 5, 1, 10),
                AnimationCurve.Linear(0, 40, 1, 60)
            );
            battle.Run(0.5f);
            Assert.Equal(FogMode.Off, settings.FogMode);
            // The colour of the override is applied even while the mode is held at Off, so the two
            // are checked separately.
            Assert.Equal(new Vector3(0.5f), settings.FogColor);

            SystemInstall.Performance = GPU_PERFORMANCE.HIGH;
            FogController.SettingFog(null, null);
            Assert.Equal(FogMode.Linear, settings.FogMode); // switched on, the override's fog shows
            FogController.ResetFog("");
            Assert.Equal(FogMode.ExponentialSquared, settings.FogMode); // the scene's own fog, not "off"
        }
        finally
        {
            SystemInstall.Performance = before;
        }
    }

    [Fact]
    public void TheDeviceTierSetsTheFirstMatchingSwitchHeights()
    {
        using var battle = new BattleWorld();
        var before = SystemInstall.Performance;
        try
        {
            var lod = new SceneObject(battle.World, "Lod").AddComponent<LODByPerformance>();
            // Order matters in this list: two entries match LOW and the first one wins. It sets no
            // heights of its own, so the expected values are the defaults of DataLODByPerformance;
            // the entry with LOD_0 = 90 must have no effect.
            lod.ArrDataLODByPerformance =
            [
                new DataLODByPerformance { Gpu_performance = GPU_PERFORMANCE.HIGH, LOD_0 = 40 },
                new DataLODByPerformance { Gpu_performance = GPU_PERFORMANCE.LOW },
                new DataLODByPerformance { Gpu_performance = GPU_PERFORMANCE.LOW, LOD_0 = 90 },
            ];
            var group = new SceneObject(battle.World, "Zombie").AddComponent<LodGroup>();
            // Four levels against the three heights that change below, which shows that a level
            // beyond them keeps its own value.
            group.Levels = [new(0.6f, []), new(0.3f, []), new(0.1f, []), new(0.01f, [])];

            SystemInstall.Performance = GPU_PERFORMANCE.MEDIUM; // no entry: unchanged
            lod.SetLODValue(group);
            Assert.Equal(0.6f, group.Levels[0].ScreenRelativeHeight);

            SystemInstall.Performance = GPU_PERFORMANCE.LOW;
            lod.SetLODValue(group);
            // On LOW the heights go 0.6 to 0.15, 0.3 to 0.05 and 0.1 to 0, while the fourth level
            // stays at 0.01.
            Assert.Equal([0.15f, 0.05f, 0f, 0.01f], Array.ConvertAll(group.Levels, l => l.ScreenRelativeHeight));
            // A null group must be accepted quietly; an exception here would fail the test.
            lod.SetLODValue(null);
            Assert.Same(lod, LODByPerformance.Instance);
        }
        finally
        {
            SystemInstall.Performance = before;
        }
    }

    /// <summary>
    /// At 1.25 s Linear stops at 1, LinearLoop wraps to 1.25 - 1 = 0.25, and PingPong is on its way
    /// back at 2 - 1.25 = 0.75. At 0.5 s PingPong is still on its way out, so progress equals the
    /// time.
    /// </summary>
    [Theory]
    [InlineData(AutoScale.ScaleType.Linear, 1.25f, 1f)]
    [InlineData(AutoScale.ScaleType.LinearLoop, 1.25f, 0.25f)]
    [InlineData(AutoScale.ScaleType.PingPong, 1.25f, 0.75f)]
    [InlineData(AutoScale.ScaleType.PingPong, 0.5f, 0.5f)]
    public void AutoScaleMovesAlongItsCurve(AutoScale.ScaleType type, float seconds, float expected) =>
        Assert.Equal(expected, AutoScale.Progress(type, seconds)!.Value, 4);

    [Fact]
    public void AddedObjectsGoUnderTheControllerAndAreDestroyedTogether()
    {
        using var battle = new BattleWorld();
        var holder = new SceneObject(battle.World, "Additions");
        // The holder stands away from the origin so that keeping a world position and resetting to
        // the holder give different results: the crate stays at (1, 2, 3), while the barrel lands
        // on (10, 0, 0) with its scale brought back from 2 to 1.
        holder.Transform.Position = new Vector3(10, 0, 0);
        var additions = holder.AddComponent<SceneAdditionalObjectsController>();
        var kept = new SceneObject(battle.World, "Crate");
        kept.Transform.Position = new Vector3(1, 2, 3);
        var reset = new SceneObject(battle.World, "Barrel");
        reset.Transform.LocalScale = new Vector3(2, 2, 2);
        additions.AddNewSceneObjectToScene(kept);
        additions.AddNewSceneObjectToScene(reset, autoResetLocation: true);
        Assert.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Assert.Equal(new Vector3(10, 0, 0), reset.Transform.Position);
        Assert.Equal(Vector3.One, reset.Transform.LocalScale);
        Assert.Equal(2, additions.TotalAdditionalObjects);
        Assert.True(additions.IsExistObject("Barrel"));
        // Names are matched with case, so "barrel" does not find "Barrel".
        Assert.False(additions.IsExistObject("barrel"));
        additions.DestroyAllSceneObjects();
        // The world runs briefly between the destroy call and the checks, so the count and
        // IsDestroyed are read after at least one frame has passed.
        battle.Run(0.1f);
        Assert.Equal(0, additions.TotalAdditionalObjects);
        Assert.True(kept.IsDestroyed);
    }
}
