using Corvane.Content.Kit.Sound;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Game.Shell;

namespace Corvane.Content.Sounds;

/// <summary>
/// The music of each region's battles, as the region's sound bundle ("bgm_region" + the region id) carries it: the
/// bundle's one asset is a <see cref="SoundBundleData"/> at "Sounds/BGM/Battle/" + the bundle name.
/// </summary>
public static class RegionMusic
{
    public const string Folder = "Sounds/BGM/Battle/";

    public static void Register()
    {
        string path = Folder + SoundManager.RegionBundleName(1);
        if (Assets.IsRegistered(path))
            return;
        // The ripper boss's own music, in its own bundle, which loads for every battle.
        Assets.Register(
            Folder + Zombies.RipperBossAssets.MusicBundle,
            static () => new SoundBundleData { AudioClips = [.. Clips("Sounds/BGM/Battle/bgm_battle_ripper_boss")] }
        );
        // The raid boss's own music, likewise.
        Assets.Register(
            Folder + Zombies.RaidBossAssets.MusicBundle,
            static () => new SoundBundleData { AudioClips = [.. Clips("Sounds/BGM/Battle/bgm_battle_raid_boss")] }
        );
        Assets.Register(path, static () => new SoundBundleData { AudioClips = [.. Clips(Folder + AlleyBattle.Name)] });
        Assets.Register(
            Folder + SoundManager.RegionBundleName(2),
            static () => new SoundBundleData { AudioClips = [.. Clips(Folder + HarbourBattle.Name)] }
        );
        foreach (var (region, battle, bossBundle, boss, air) in Regions)
        {
            string track = "Sounds/BGM/Battle/" + battle.Name;
            string ambient = AmbientFolder + air.Name;
            Assets.Register(ambient, () => SoundCache.Ambient(air));
            Assets.Register(
                Folder + SoundManager.RegionBundleName(region),
                () => new SoundBundleData { AudioClips = [.. Clips(track)], AmbientClips = [.. Clips(ambient)] }
            );
            string bossTrack = "Sounds/BGM/Battle/" + boss.Name;
            Assets.Register(Folder + bossBundle, () => new SoundBundleData { AudioClips = [.. Clips(bossTrack)] });
        }
        // The bosses' music, which a boss asks for by its bundle's name when its fight begins.
        Assets.Register(
            Folder + BossBundle,
            static () => new SoundBundleData { AudioClips = [.. Clips("Sounds/BGM/Battle/bgm_boss_chief")] }
        );
    }

    public const string BossBundle = "bgm_boss";

    // The first two regions' battle tracks, each alone in its region's bundle.
    static MusicLoop AlleyBattle => MusicTracks.Battle;

    static MusicLoop HarbourBattle => MusicTracks.HarbourBattle;

    /// <summary>The renders a region's battle music bundle binds: its battle track, and from region 3 its ambient loop.</summary>
    public static IReadOnlyList<SoundCache.Job> BattleJobs(int region)
    {
        var jobs = new List<SoundCache.Job>();
        if (region == 1)
            jobs.Add(SoundCache.LoopJob(AlleyBattle));
        else if (region == 2)
            jobs.Add(SoundCache.LoopJob(HarbourBattle));
        foreach (var (r, battle, _, _, air) in Regions)
            if (r == region)
            {
                jobs.Add(SoundCache.LoopJob(battle));
                jobs.Add(SoundCache.AmbientJob(air));
            }
        return jobs;
    }

    /// <summary>
    /// Starts making a region's battle music ready on a background thread, so that the first battle load of the
    /// region reads it rather than rendering it on the main thread. The window sets it as the sound manager's
    /// warm-up, which the main base asks for once it is up.
    /// </summary>
    public static void WarmUpBattle(int region)
    {
        var jobs = BattleJobs(region);
        if (jobs.Count > 0)
            SoundCache.WarmUp(jobs, threads: 1);
    }

    /// <summary>
    /// Regions 3 to 5: the battle track and the ambient loop of each region's bundle (its place's wind, fire or
    /// rain under the music), and its boss track in a bundle of its own ("bgm_boss_railyard"), which the region's
    /// boss names as its music.
    /// </summary>
    public static readonly (
        int Region,
        MusicLoop Battle,
        string BossBundle,
        MusicLoop Boss,
        AmbientLoop Air
    )[] Regions =
    [
        (3, RegionTracks.RailyardBattle, "bgm_boss_railyard", RegionTracks.RailyardBoss, RegionTracks.RailyardAir),
        (4, RegionTracks.FoundryBattle, "bgm_boss_foundry", RegionTracks.FoundryBoss, RegionTracks.FoundryAir),
        (5, RegionTracks.DowntownBattle, "bgm_boss_downtown", RegionTracks.DowntownBoss, RegionTracks.DowntownAir),
    ];

    /// <summary>Where the ambient loops of the regions' bundles are registered.</summary>
    public const string AmbientFolder = "Sounds/BGM/Ambient/";

    static IEnumerable<AudioClip> Clips(params string[] paths)
    {
        foreach (var path in paths)
            if (Assets.Load<AudioClip>(path) is { } clip)
                yield return clip;
    }
}
