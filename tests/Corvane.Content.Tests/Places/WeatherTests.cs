/*
 * Builds shipped places in a headless world and watches their particle weather and lightning over
 * simulated frames. MainGame.IsBattle is static and decides whether the weather runs, so the
 * constructor turns it on before each test and Dispose turns it off. Open registers the assets,
 * builds a place and hands back a host that the caller disposes. The menu test does its own setup,
 * because it needs the flag off before the scene is built and then turns it on in the same world.
 */
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Game.Hub;

namespace Corvane.Content.Tests.Places;

/// <summary>The air of the places: weather that is there from the start, and the storm's lightning.</summary>
public sealed class WeatherTests : IDisposable
{
    public WeatherTests() => MainGame.IsBattle = true;

    public void Dispose() => MainGame.IsBattle = false;

    static (HeadlessHost Host, PlaceInstance Place) Open(string path)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        var host = new HeadlessHost(3);
        PlaceInstance? place = null;
        host.Start(world => place = Assets.Load<Place>(path)!.Build(world, 1));
        return (host, place!);
    }

    [Theory]
    [InlineData(PlaceAssets.Railyard, "Weather Snow")]
    [InlineData(PlaceAssets.Foundry, "Weather Embers")]
    [InlineData(PlaceAssets.Downtown, "Weather Rain")]
    public void WeatherFillsTheAirDownToTheHeroWithinASecond(string path, string cloud)
    {
        var (host, place) = Open(path);
        using var _ = host;
        host.Run(60);
        // The cloud's name is on the parent object and the particle systems are its children, so
        // the filter looks one level up. A system without a parent gives null and is left out.
        var systems = place
            .Root.GetComponentsInChildren<ParticleSystem>()
            .Where(ps =>
                ps.SceneObject.Transform.Parent?.SceneObject.Name.StartsWith(cloud, StringComparison.Ordinal) == true
            )
            .ToArray();
        Assert.NotEmpty(systems);
        var heights = systems.SelectMany(ps => ps.Particles.ToArray()).Select(p => p.Position.Y).ToArray();
        Assert.True(heights.Length > 100, $"{heights.Length} particles");
        // Born through the whole cloud, not only at its top: some are already at head height and below.
        Assert.Contains(heights, y => y is > 0 and < 2.5f);
        Assert.Contains(heights, y => y > 8);
    }

    [Fact]
    public void LightningFlashesAndGoesDarkAgain()
    {
        var (host, place) = Open(PlaceAssets.Downtown);
        using var _ = host;
        // Single throws unless the place holds exactly one LightningFlash; the light is read from
        // that same object.
        var light = place.Root.GetComponentsInChildren<LightningFlash>().Single().SceneObject.GetComponent<Light>()!;
        float brightest = 0;
        // 1500 steps, 25 seconds at 60 a second. The peak is kept because a stroke may be over
        // long before the loop ends.
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            host.Step();
            brightest = MathF.Max(brightest, light.Intensity);
        }
        Assert.True(brightest > 1, "no stroke in 25 s");
        // The loop above may stop in the middle of a stroke, so the light gets up to 60 more steps
        // to reach exactly zero.
        for (int frame = 0; frame < 60 && light.Intensity > 0; frame++)
            host.Step();
        Assert.Equal(0, light.Intensity);
    }

    [Theory]
    [InlineData(PlaceAssets.Railyard)]
    [InlineData(PlaceAssets.Downtown)]
    public void WeatherIsHiddenBehindTheBaseMenusAndFallsAgainInBattle(string path)
    {
        EffectAssets.Register();
        PlaceAssets.Register();
        Corvane.Content.Battle.BattleLogic.Register();
        MainGame.IsBattle = false;
        using var host = new HeadlessHost(3);
        Engine.Scenes.SceneObject? root = null;
        host.Start(world => root = Assets.Load<Place>(path)!.BuildScene(world, 1));
        host.Run(5);
        var weather = root!
            .GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Where(ps =>
                ps.SceneObject.Transform.Parent?.SceneObject.Name.StartsWith("Weather ", StringComparison.Ordinal)
                == true
            )
            .ToArray();
        // Assert.All passes on an empty array, so without this check a renamed cloud would go
        // unnoticed. The array is kept, so the same systems are checked again in battle.
        Assert.NotEmpty(weather);
        Assert.All(weather, ps => Assert.False(ps.Enabled));

        MainGame.IsBattle = true;
        host.Run(5);
        Assert.All(weather, ps => Assert.True(ps.Enabled));
    }
}
