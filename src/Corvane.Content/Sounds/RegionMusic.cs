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
        Assets.Register(
            path,
            static () => new SoundBundleData { AudioClips = [.. Clips("Sounds/BGM/Battle/bgm_battle_alley")] }
        );
        Assets.Register(
            Folder + SoundManager.RegionBundleName(2),
            static () => new SoundBundleData { AudioClips = [.. Clips("Sounds/BGM/Battle/bgm_battle_harbour")] }
        );
        // The bosses' music, which a boss asks for by its bundle's name when its fight begins.
        Assets.Register(
            Folder + BossBundle,
            static () => new SoundBundleData { AudioClips = [.. Clips("Sounds/BGM/Battle/bgm_boss_chief")] }
        );
    }

    public const string BossBundle = "bgm_boss";

    static IEnumerable<AudioClip> Clips(params string[] paths)
    {
        foreach (var path in paths)
            if (Assets.Load<AudioClip>(path) is { } clip)
                yield return clip;
    }
}
