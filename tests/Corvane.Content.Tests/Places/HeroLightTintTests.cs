/*
 * Checks that the light riding with the hero is coloured by the place being fought in. A helper
 * builds one place in a world of its own and returns the light's colour beside the place's key
 * colour; the test then repeats the blend for two places and compares.
 */
using System.Numerics;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle.Lighting;
using Corvane.Game.Heroes;

namespace Corvane.Content.Tests.Places;

/// <summary>The light over the hero's shoulders takes each place's own tint from the scene's lighting switch.</summary>
public class HeroLightTintTests
{
    static (Vector3 Colour, Vector3 Key) HeroLightOf(string place)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        var asset = Assets.Load<Place>(PlaceAssets.PathOf(place, 0))!;
        host.Start(world =>
        {
            // The scene is named before the place is built, and it is this same name, place plus
            // ground suffix, that the extra light's tag is compared with below.
            world.LoadScene(place + "_0");
            asset.BuildScene(world, 1);
        });
        host.Step();
        var light = LightFollowHeroView.Instance!.GetComponentInChildren<Light>()!;
        Assert.Single(host.World.FindObjectsOfType<LightSwitchSimple>());
        // It is the extra light of the place's own lighting, tagged with it and so left shown.
        var mine = Assert.Single(host.World.FindObjectsOfType<LightAdditionMine>(includeInactive: true));
        Assert.Equal(place + "_0", mine.NameSceneLight);
        Assert.True(light.SceneObject.ActiveInHierarchy);
        return (light.Color, asset.Lighting.KeyColour);
    }

    [Fact]
    public void EachPlaceTintsTheHeroLightTowardsItsOwnKeyLight()
    {
        var alley = HeroLightOf(AlleyPlace.Name);
        var yard = HeroLightOf(RailyardPlace.Name);
        var warmWhite = new Vector3(1, 0.86f, 0.72f);

        foreach (var (colour, key) in new[] { alley, yard })
        {
            // A 35 percent step from warm white to the key: a key with blue 1 gives 0.72 + 0.35 *
            // 0.28 = 0.818 in that channel.
            var expected = Vector3.Lerp(warmWhite, key, 0.35f);
            Assert.True(Vector3.Distance(expected, colour) < 1e-4f, $"{colour} for a key of {key}");
        }
        // Guards against two places with equal keys, which would pass the loop without showing any
        // difference.
        Assert.NotEqual(alley.Colour, yard.Colour);
    }
}
