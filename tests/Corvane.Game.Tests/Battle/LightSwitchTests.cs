/*
 * Checks how LightSwitchSimple picks a lighting set by scene name and how it records one. The
 * first test prepares sets, tagged lights and colour entries for two names, lets the switch start
 * in a running battle world, then reads the render settings back. The second captures the current
 * settings into an asset and writes them out again. Both work on the Settings of the
 * RenderingModule installed in the world, and the first also drives the static CurNameSceneLight,
 * which it puts back afterwards.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Lighting;

namespace Corvane.Game.Tests.Battle;

public class LightSwitchTests
{
    /// <summary>
    /// One density feeds both fog values, so Set("dusk", 0.07f, ...) has a fogColor of (0.07, 0.07,
    /// 0.07) and the density alone tells which set was applied.
    /// </summary>
    static LightingDataSimple Set(string name, float density, FogMode mode) =>
        new()
        {
            NameSceneLight = name,
            RenderSettingsWrapperObject = new RenderSettingsWrapperObject
            {
                fogMode = mode,
                fogDensity = density,
                fogColor = new Vector3(density),
            },
        };

    /// <summary>
    /// With an empty request the density stays at the 0.02 written in the test, not the 0.04 of the
    /// scene's own set, yet the extra light still takes the scene's colour, 0.9. With "dusk" both
    /// values come from the dusk entries.
    /// </summary>
    [Theory]
    [InlineData("", 0.02f, 0.9f)] // the scene keeps its own lighting and its own lights
    [InlineData("dusk", 0.07f, 0.3f)] // another scene's lighting replaces it
    public void TheRequestedLightingAppliesWithItsTaggedLights(string requested, float density, float tint)
    {
        using var battle = new BattleWorld();
        var rendering = RenderingModule.Install(battle.World);
        var before = LightSwitchSimple.CurNameSceneLight;
        try
        {
            string scene = battle.World.ActiveScene.Name;
            // Both stored sets carry Linear, so the later FogMode check means something only
            // because fog starts as Off.
            rendering.Settings.FogMode = FogMode.Off;
            rendering.Settings.FogDensity = 0.02f;
            var own = new SceneObject(battle.World, "Own").AddComponent<LightAdditionMine>();
            own.NameSceneLight = scene;
            var dusk = new SceneObject(battle.World, "Dusk").AddComponent<LightAdditionMine>();
            dusk.NameSceneLight = "dusk";
            // Starting with own active and dusk inactive means the "dusk" row has to flip both
            // lights, while the empty row has to leave both as they are.
            dusk.SceneObject.SetActive(false);
            LightSwitchSimple.CurNameSceneLight = requested;
            var light = new SceneObject(battle.World, "Extra").AddComponent<Light>();
            var holder = new SceneObject(battle.World, "Switch");
            // The holder stays inactive until its data, light and colours are filled in, so the
            // switch can't start up half configured.
            holder.SetActive(false);
            var lighting = holder.AddComponent<LightSwitchSimple>();
            lighting.LightingDataSimpleData = new LightingDataSimpleDataAsset
            {
                ListLightingDataSimple = [Set(scene, 0.04f, FogMode.Linear), Set("dusk", 0.07f, FogMode.Linear)],
            };
            lighting.LightAddition = light;
            lighting.ArrLightAdditionColor =
            [
                new LightAdditionColor { NameSceneLight = scene, Color = new Vector4(0.5f) },
                new LightAdditionColor { NameSceneLight = scene, Color = new Vector4(0.9f) },
                new LightAdditionColor { NameSceneLight = "dusk", Color = new Vector4(0.3f) },
            ];
            holder.SetActive(true);
            battle.Run(0.1f);

            Assert.Equal(density, rendering.Settings.FogDensity);
            Assert.Equal(FogMode.Off, rendering.Settings.FogMode); // applying never switches fog on
            Assert.Equal(requested.Length == 0, own.SceneObject.ActiveSelf);
            Assert.Equal(requested == "dusk", dusk.SceneObject.ActiveSelf);
            Assert.Equal(new Vector3(tint), light.Color); // the last matching colour entry
        }
        finally
        {
            LightSwitchSimple.CurNameSceneLight = before;
        }
    }

    [Fact]
    public void RecordingStoresTheSceneLightingUnderItsName()
    {
        using var battle = new BattleWorld();
        var rendering = RenderingModule.Install(battle.World);
        rendering.Settings.FogDensity = 0.05f;
        var lighting = new SceneObject(battle.World, "Switch").AddComponent<LightSwitchSimple>();
        // A null list is a valid start: recording has to create the list itself.
        lighting.LightingDataSimpleData = new LightingDataSimpleDataAsset { ListLightingDataSimple = null };
        lighting.GoAdditionLight = new SceneObject(battle.World, "Extra");
        // Called twice on purpose: a second recording under the same scene name must not add a
        // second entry, or Assert.Single fails.
        lighting.GetLightMapSetting();
        lighting.GetLightMapSetting();
        var set = Assert.Single(lighting.LightingDataSimpleData.ListLightingDataSimple!);
        Assert.Equal(battle.World.ActiveScene.Name, set.NameSceneLight);
        Assert.Equal(0.05f, set.RenderSettingsWrapperObject.fogDensity);
        // The graded sky goes with the set, and comes back with it.
        var sky = rendering.Settings.SkyHorizon;
        Assert.Equal(sky, set.RenderSettingsWrapperObject.skybox.Horizon);
        // Zeroing the sky first gives the restore something to undo; otherwise the next check
        // would pass even if nothing was written back.
        rendering.Settings.SkyHorizon = Vector3.Zero;
        set.RenderSettingsWrapperObject.SetRenderSettings(rendering.Settings);
        Assert.Equal(sky, rendering.Settings.SkyHorizon);
        Assert.Equal(set.NameSceneLight, lighting.GoAdditionLight.GetComponent<LightAdditionMine>()!.NameSceneLight);
    }
}
