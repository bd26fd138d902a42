using System.Diagnostics;
using Corvane.Content.Effects;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Places;
using Corvane.Content.Places;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;

namespace Corvane.Playtest.Commands;

/// <summary>
/// How long the first battle's place, guns and effects take to generate: the alley with its merged meshes,
/// colliders and navigation, the four gun models with one copy each, and one copy of every effect. The first
/// figures include the code's first run in the process, as a player's first battle does.
/// </summary>
static class WorldContentBench
{
    public static void Run(Action<string, double> print)
    {
        EffectAssets.Register();
        GunAssets.Register();
        PlaceAssets.Register();
        using var host = new HeadlessHost(1);
        var world = host.Start();

        double effects = Time(() =>
        {
            foreach (var look in EffectLooks.All)
                Assets.Load<EffectTemplate>(EffectAssets.PathOf(look))!.Create(world);
        });
        double guns = Time(() =>
        {
            foreach (var look in GunLooks.FirstRegion)
                Assets.Load<GunModel>(GunAssets.PathOf(look))!.Instantiate(world);
        });
        double alley = Time(() => Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, 1));
        print("world_effects_first_ms", effects);
        print("world_guns_first_ms", guns);
        print("world_alley_first_ms", alley);
        print("world_first_battle_total_ms", effects + guns + alley);

        using var again = new HeadlessHost(2);
        var second = again.Start();
        print("world_alley_again_ms", Time(() => AlleyPlace.Create().Build(second, 2)));
    }

    static double Time(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
