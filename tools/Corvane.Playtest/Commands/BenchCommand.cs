using System.Diagnostics;
using System.Globalization;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Assets;
using Corvane.Engine.Device.Headless;
using Corvane.Playtest.Scenes;

namespace Corvane.Playtest.Commands;

/// <summary>
/// `bench`: one `name value` line per figure. The engine scene's frame is measured headless (everything but
/// drawing), after a warm-up, frame by frame, with the bytes this thread allocated during the measured frames.
/// </summary>
static class BenchCommand
{
    const int WarmUpFrames = 600;
    const int MeasuredFrames = 600;

    public static int Run()
    {
        var (median, p99, allocPerFrame) = MeasureEngineScene();
        Print("engine_scene_step_ms", median);
        Print("engine_scene_step_p99_ms", p99);
        Print("engine_scene_alloc_bytes_per_frame", allocPerFrame);
        MeasureCharacters();
        WorldContentBench.Run(Print);
        MeasureKits(Print);
        WindowRun.Bench(Print);
        return 0;
    }

    /// <summary>The first-battle part of the interface and sound kits: frames, icons and wordmark, then every first
    /// sound rendered cold and loaded again from the disk cache.</summary>
    static void MeasureKits(Action<string, double> print)
    {
        var clock = Stopwatch.StartNew();
        Corvane.Content.Kit.Interface.KitSprites.WarmUp();
        print("ui_kit_build_ms", clock.Elapsed.TotalMilliseconds);
        string cache = Path.Combine(Path.GetTempPath(), "corvane-bench-sounds-" + Environment.ProcessId);
        try
        {
            Corvane.Content.Kit.Sound.SoundCache.Folder = cache;
            clock.Restart();
            int clips = Corvane.Content.Sounds.SoundCatalogue.LoadAll();
            print("sounds_render_cold_ms", clock.Elapsed.TotalMilliseconds);
            print("sounds_clips", clips);
            clock.Restart();
            foreach (var (path, recipe, music) in Corvane.Content.Sounds.SoundCatalogue.Entries)
            {
                // A fresh process would find these on disk; read them back the way it would.
                if (recipe is not null)
                    for (uint take = 0; take < 4; take++)
                        Corvane.Content.Kit.Sound.SoundCache.ReadCached(recipe, take);
                else if (music is not null)
                    Corvane.Content.Kit.Sound.SoundCache.ReadCached(music);
            }
            print("sounds_load_cached_ms", clock.Elapsed.TotalMilliseconds);
        }
        finally
        {
            Corvane.Content.Kit.Sound.SoundCache.Folder = null;
            if (Directory.Exists(cache))
                Directory.Delete(cache, true);
        }
    }

    static void Print(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    /// <summary>
    /// The first battle's characters, cold in this process: the hero and 16 zombie bodies (walkers and runners of
    /// both sexes) with every clip, then spawning those 17 into a headless world with their ragdolls.
    /// </summary>
    static void MeasureCharacters()
    {
        long start = Stopwatch.GetTimestamp();
        int built = Cast.PrepareBattle(
            Cast.HeroMale,
            [Cast.Walker, Cast.WalkerFemale, Cast.Runner, Cast.RunnerFemale],
            4
        );
        Print("characters_first_battle_build_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Print("characters_first_battle_bodies", built);

        using var host = new HeadlessHost(1);
        double spawnMs = 0;
        host.Start(world =>
        {
            long at = Stopwatch.GetTimestamp();
            Assets.Load<CharacterKind>(Cast.HeroMale)!.Model(0).Spawn(world, "Hero");
            foreach (var path in new[] { Cast.Walker, Cast.WalkerFemale, Cast.Runner, Cast.RunnerFemale })
                for (ulong seed = 0; seed < 4; seed++)
                    Assets.Load<CharacterKind>(path)!.Model(seed).Spawn(world, "Zombie");
            spawnMs = Stopwatch.GetElapsedTime(at).TotalMilliseconds;
        });
        Print("characters_first_battle_spawn_ms", spawnMs);
    }

    /// <summary>Median and 99th percentile of the frame in milliseconds, and bytes allocated per frame.</summary>
    public static (double Median, double P99, double AllocPerFrame) MeasureEngineScene(ulong seed = 1)
    {
        var scene = new EngineTestScene();
        using var host = new HeadlessHost(seed);
        host.Start(world => scene.Build(world, seed));
        host.Run(WarmUpFrames);

        var times = new double[MeasuredFrames];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Array.Sort(times);
        return (times[MeasuredFrames / 2], times[(int)(MeasuredFrames * 0.99)], (double)allocated / MeasuredFrames);
    }
}
