using System.Numerics;
using Corvane.Content.Battle;
using Corvane.Content.Effects;
using Corvane.Content.Kit.Places;
using Corvane.Content.Kit.Shared;
using Corvane.Content.Places;
using Corvane.Content.Zombies;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Engine.Rendering;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Game.Battle;
using Corvane.Game.Battle.Effects;
using Corvane.Game.Hub;
using Corvane.Game.Zombies;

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

    // Every battle and every return to the base builds its place again: the weather of the scenes gone does not stay
    // registered, with the particles it holds, for as long as the game runs.
    [Fact]
    public void TheWeatherOfAPlaceGoneIsNotKept()
    {
        GameLayers.Register();
        EffectAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        int clouds = 0;
        for (int visit = 0; visit < 3; visit++)
        {
            var place = Assets.Load<Place>(PlaceAssets.Downtown)!.Build(world, 1).Root;
            clouds = place.GetComponentsInChildren<EffectHideInCutscene>(true).Length;
            host.Run(1);
            world.DestroyImmediate(place);
        }
        Assert.True(clouds > 0);
        var again = Assets.Load<Place>(PlaceAssets.Downtown)!.Build(world, 1).Root;
        Assert.DoesNotContain(EffectHideInCutscene.listEffect_Layer, e => !e);
        Assert.Equal(
            clouds,
            EffectHideInCutscene.listEffect_Layer.Count(e => e.SceneObject.Transform.Root == again.Transform)
        );
        world.DestroyImmediate(again);
    }

    // The kill camera leaves out only the particles of the default layer: every effect that a shipped zombie or the
    // battle itself carries (a sonic shriek, venom, a burning field, the muzzle blast) sits where it still draws
    // them, unless its object has a collider or a rigid body.
    [Fact]
    public void TheBattlesOwnEffectsStayInTheKillCamerasView()
    {
        GameLayers.Register();
        EffectAssets.Register();
        PropAssets.Register();
        BattleLogic.Register();
        ZombieAssets.Register();
        using var host = new HeadlessHost(1);
        var world = host.Start();
        var logic = Assets.Load<Template>(BattleLogic.Path)!.Instantiate(world);
        var killCamera = logic.GetComponentInChildren<EndBattle>(true)!.Camera!;
        int drawn = killCamera.CullingMask & killCamera.EffectCullingMask;
        var roots = new List<SceneObject> { logic };
        foreach (
            var path in ZombieAssets.Kinds.Select(k => k.RecordPath).Concat(KindAssets.Kinds.Select(k => k.RecordPath))
        )
            roots.Add(Assets.Load<ZombieConfigs>(path)!.ZombieTemplate!.Instantiate(world));
        var missing = new List<string>();
        int effects = 0;
        foreach (var root in roots)
        foreach (var ps in root.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            // An object with a collider or a rigid body keeps the layer its casts and contacts use.
            if (ps.SceneObject.Components.Any(c => c is Engine.Physics.Collider or Engine.Physics.Rigidbody))
                continue;
            effects++;
            if ((drawn & (1 << ps.SceneObject.Layer)) == 0)
                missing.Add($"{root.Name}: {ps.SceneObject.Name}");
        }
        Assert.True(effects > 30, $"{effects} effects");
        Assert.Empty(missing);
        foreach (var root in roots)
            world.DestroyImmediate(root);
    }
}
