using System.Numerics;
using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Hub;

namespace Corvane.Content.Tests.Places;

/// <summary>
/// The kill camera flies with the last bullet through the place's own air: the rain, snow and embers of a shipped
/// battle leave its view while it flies and come back after, while the street and the battle's effects stay.
/// </summary>
public sealed class KillCameraWeatherTests : IDisposable
{
    public KillCameraWeatherTests() => MainGame.IsBattle = true;

    public void Dispose() => MainGame.IsBattle = false;

    [Theory]
    [InlineData(PlaceAssets.Downtown, "Weather Rain")]
    [InlineData(PlaceAssets.Railyard, "Weather Snow")]
    [InlineData(PlaceAssets.Foundry, "Weather Embers")]
    public void TheAirOfThePlaceLeavesTheKillCameraWhileItFlies(string path, string cloud)
    {
        GameLayers.Register();
        EffectAssets.Register();
        PlaceAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        using var host = new HeadlessHost(3);
        SceneObject? scene = null;
        SceneObject? logic = null;
        host.Start(world =>
        {
            scene = Assets.Load<Place>(path)!.BuildScene(world, 1);
            logic = Assets.Load<Template>(BattleLogic.Path)!.Instantiate(world);
        });
        var end = logic!.GetComponentInChildren<EndBattle>(true)!;
        var killCamera = end.Camera!;
        var weather = scene!
            .GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Where(ps => ps.SceneObject.Transform.Parent!.SceneObject.Name.StartsWith(cloud, StringComparison.Ordinal))
            .ToHashSet();
        Assert.NotEmpty(weather);
        // The flight's view: down the battle ground at the height of a shot, inside the first cloud.
        var first = weather.First().Transform.Position;
        killCamera.Transform.Position = new Vector3(first.X, 1.5f, first.Z - 4);
        killCamera.Transform.LookAt(new Vector3(first.X, 1.5f, first.Z + 10));
        killCamera.Enabled = true;
        var rendering = host.World.GetService<RenderingWorld>()!;

        (int Air, int Other) Drawn()
        {
            host.Run(2);
            int air = 0,
                other = 0;
            foreach (var view in rendering.Views)
                if (view.Camera == killCamera)
                    foreach (var item in view.Items)
                        if (item.Renderer is ParticleSystem ps && weather.Contains(ps))
                            air++;
                        else
                            other++;
            return (air, other);
        }

        var before = Drawn();
        Assert.True(before.Air > 0, "the kill camera sees no weather before the flight");
        Assert.True(before.Other > 0, "the kill camera sees nothing of the street");

        EffectHideInCutscene.OnPlayCutscene();
        var flying = Drawn();
        Assert.Equal(0, flying.Air);
        Assert.True(flying.Other > 0, "the street left the kill camera's view with the weather");

        EffectHideInCutscene.OnCompleteCutscene();
        Assert.True(Drawn().Air > 0, "the weather did not come back after the flight");
        host.World.DestroyImmediate(logic!);
    }
}
