using System.Diagnostics;
using System.Globalization;
using Corvane.Content;
using Corvane.Content.Characters;
using Corvane.Content.Effects;
using Corvane.Content.Guns;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Effects;
using Corvane.Content.Kit.Guns;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Kit.Places;
using Corvane.Content.Kit.Sound;
using Corvane.Content.Places;
using Corvane.Content.Sounds;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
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

    /// <summary>Set in a child process that measures only the first battle's assets: the figure's name and the data folder.</summary>
    const string FirstBattleFigure = "CORVANE_BENCH_FIRST_BATTLE_FIGURE";
    const string FirstBattleData = "CORVANE_BENCH_FIRST_BATTLE_DATA";

    public static int Run()
    {
        if (Environment.GetEnvironmentVariable(FirstBattleFigure) is { Length: > 0 } figure)
        {
            Print(figure, MeasureFirstBattle(Environment.GetEnvironmentVariable(FirstBattleData)!));
            return 0;
        }
        if (BattleBench.RunChildPart() || StartupBench.RunChildPart())
            return 0;
        bool met = MeasureBattle();
        met &= MeasureStartup();
        MeasureFirstBattleInFreshProcesses();
        var (median, p99, allocPerFrame) = MeasureEngineScene();
        Print("engine_scene_step_ms", median);
        Print("engine_scene_step_p99_ms", p99);
        Print("engine_scene_alloc_bytes_per_frame", allocPerFrame);
        MeasureCharacters();
        WorldContentBench.Run(Print);
        MeasureKits(Print);
        return met ? 0 : 1;
    }

    /// <summary>
    /// The battle's figures, each beside its limit with pass or fail; true when every one is there and within it.
    /// Without a display the window's figures are missing, and so fail.
    /// </summary>
    static bool MeasureBattle()
    {
        var figures = BattleBench.MeasureStepRounds([30, 120]);
        if (WindowRun.HasDisplay)
            foreach (var (name, value) in BattleBench.InChild("window:30", softwareGl: true))
                figures[name] = value;
        if (figures.TryGetValue("alloc_bytes_per_frame_30", out double alloc30))
            figures["alloc_bytes_per_frame"] = Math.Max(
                alloc30,
                figures.GetValueOrDefault("alloc_bytes_per_frame_120", alloc30)
            );
        foreach (var (name, value) in figures)
            if (!Limits.Any(limit => limit.Name == name))
                Print(name, value);
        bool met = true;
        foreach (var (name, limitOf) in Limits)
        {
            double? limit = limitOf(figures);
            if (!figures.TryGetValue(name, out double value) || limit is null)
            {
                Console.WriteLine($"{name} -1 limit -1 FAIL (not measured)");
                met = false;
                continue;
            }
            bool pass = value <= limit.Value;
            met &= pass;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name} {value:0.###} limit {limit.Value:0.###} {(pass ? "pass" : "FAIL")}"
                )
            );
        }
        return met;
    }

    /// <summary>The launch and session figures beside their limits; true when each is measured and within it.</summary>
    static bool MeasureStartup()
    {
        var figures = StartupBench.Measure(WindowRun.HasDisplay);
        foreach (var (name, value) in figures)
            if (!StartupBench.Limits.Any(limit => limit.Name == name))
                Print(name, value);
        bool met = true;
        foreach (var (name, limit) in StartupBench.Limits)
        {
            if (!figures.TryGetValue(name, out double value))
            {
                Console.WriteLine(
                    $"{name} -1 limit {limit.ToString(CultureInfo.InvariantCulture)} FAIL (not measured)"
                );
                met = false;
                continue;
            }
            bool pass = value <= limit;
            met &= pass;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name} {value:0.###} limit {limit:0.###} {(pass ? "pass" : "FAIL")}"
                )
            );
        }
        return met;
    }

    /// <summary>The battle's limits: each figure's largest allowed value, some relative to another figure.</summary>
    static readonly (string Name, Func<Dictionary<string, double>, double?> Limit)[] Limits =
    [
        ("step_ms_30", static _ => 2),
        ("step_p99_ms_30", static _ => 4),
        ("step_ms_120", static f => f.TryGetValue("step_ms_30", out double v) ? 4.5 * v : null),
        ("alloc_bytes_per_frame", static _ => 1024),
        ("draw_calls", static _ => 250),
        ("frame_ms_window", static f => f.TryGetValue("bare_frame_ms", out double v) ? 1.5 * v : null),
    ];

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

    /// <summary>
    /// What a player's first battle waits for, each in a process of its own so that nothing is built or compiled
    /// yet: once with an empty data folder, once more with the sound cache the first run left in it.
    /// </summary>
    static void MeasureFirstBattleInFreshProcesses()
    {
        string data = Path.Combine(Path.GetTempPath(), "corvane-bench-first-battle-" + Environment.ProcessId);
        try
        {
            ChildFigure("first_battle_assets_ms", data);
            ChildFigure("first_battle_assets_cached_ms", data);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }

    static void ChildFigure(string figure, string data)
    {
        using var child = BenchChild.Start((FirstBattleFigure, figure), (FirstBattleData, data));
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        foreach (var line in output.Split('\n'))
            if (line.StartsWith(figure + " ", StringComparison.Ordinal))
                Console.WriteLine(line.TrimEnd());
        if (child.ExitCode != 0)
            Console.Error.WriteLine($"bench: {figure} failed with exit code {child.ExitCode}");
    }

    /// <summary>
    /// Milliseconds to generate everything the first battle needs, as the loading screen would: the hero and 16
    /// zombie bodies (walkers and runners of both sexes) with their clips, the four guns, the alley with its
    /// colliders and navigation, one of every effect, the interface kit's frames and icons, and the battle's sounds
    /// with their takes (guns, impacts, zombie voices, interface clicks, battle music), the sound cache under
    /// <paramref name="data"/> as the game keeps it.
    /// </summary>
    static double MeasureFirstBattle(string data)
    {
        long start = Stopwatch.GetTimestamp();
        ContentCatalogue.RegisterAll();
        ContentCatalogue.UseDataFolder(data);
        using var host = new HeadlessHost(1, data);
        host.Start(world =>
        {
            Cast.PrepareBattle(Cast.HeroMale, [Cast.Walker, Cast.WalkerFemale, Cast.Runner, Cast.RunnerFemale], 4);
            foreach (var look in GunLooks.FirstRegion)
                Assets.Load<GunModel>(GunAssets.PathOf(look))!.Instantiate(world);
            Assets.Load<Place>(PlaceAssets.Alley)!.Build(world, 1);
            foreach (var look in EffectLooks.All)
                Assets.Load<EffectTemplate>(EffectAssets.PathOf(look))!.Create(world);
            KitSprites.WarmUp();
            foreach (var (path, recipe, music) in SoundCatalogue.Entries)
            {
                if (music == MusicTracks.Base)
                    continue; // the base's music plays in the menus, not in battle
                if (RegionGunSounds.Owns(path))
                    continue; // the later regions' guns fire only in their own battles
                Assets.Load<AudioClip>(path);
                if (recipe is not null)
                    Assets.Load<SoundTakes>(path + SoundCatalogue.TakesSuffix);
            }
        });
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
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
