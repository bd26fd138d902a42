using Corvane.Content.Kit.Sound;

namespace Corvane.Content.Sounds;

/// <summary>
/// The shots of the later regions' guns: each gun its own take of its kind's shot, tuned in pitch (a lower pitch
/// reads as a bigger bore) and in the length of its room tail, so two guns of one kind never sound alike.
/// </summary>
public static class RegionGunSounds
{
    public const string Folder = "Sounds/Guns/";

    /// <summary>The clip name of a gun's shot.</summary>
    public static string FireOf(string gun) => "fire_" + gun.ToLowerInvariant();

    static readonly (string Gun, SoundRecipe Shot, float Pitch, float Tail)[] Shots =
    [
        ("RIFLEV02", GunSounds.RifleShot, 0.88f, 1.2f),
        ("RIFLEV02_GOLD", GunSounds.RifleShot, 1.12f, 0.9f),
        ("SHOTGUNV02", HeavyGunSounds.ShotgunShot, 1.1f, 0.9f),
        ("SNIPERV02", HeavyGunSounds.SniperShot, 1.08f, 1.3f),
        ("MGV02", HeavyGunSounds.MachineGunShot, 1.12f, 0.9f),
        ("SHOTGUNV02_GOLD", HeavyGunSounds.ShotgunShot, 0.94f, 1.1f),
        ("RIFLEV03", GunSounds.RifleShot, 0.96f, 1.5f),
        ("RIFLEV03_GOLD", GunSounds.RifleShot, 1.05f, 1.4f),
        ("SHOTGUNV03", HeavyGunSounds.ShotgunShot, 1.02f, 1.5f),
        ("SNIPERV03", HeavyGunSounds.SniperShot, 0.92f, 1.25f),
        ("MGV03", HeavyGunSounds.MachineGunShot, 0.95f, 1.4f),
        ("SNIPERV03_GOLD", HeavyGunSounds.SniperShot, 1.0f, 1.15f),
        ("RIFLEV04", GunSounds.RifleShot, 0.8f, 1.0f),
        ("RIFLEV04_GOLD", GunSounds.RifleShot, 0.9f, 0.8f),
        ("SHOTGUNV04", HeavyGunSounds.ShotgunShot, 0.82f, 0.8f),
        ("SNIPERV04", HeavyGunSounds.SniperShot, 0.78f, 1.2f),
        ("MGV04", HeavyGunSounds.MachineGunShot, 0.84f, 1.0f),
        ("MGV04_GOLD", HeavyGunSounds.MachineGunShot, 0.9f, 0.85f),
        ("RIFLEV05", GunSounds.RifleShot, 1.18f, 1.8f),
        ("RIFLEV05_GOLD", GunSounds.RifleShot, 1.0f, 1.9f),
        ("SHOTGUNV05", HeavyGunSounds.ShotgunShot, 0.9f, 1.8f),
        ("SNIPERV05", HeavyGunSounds.SniperShot, 1.15f, 1.3f),
        ("MGV05", HeavyGunSounds.MachineGunShot, 1.04f, 1.7f),
        ("SHOTGUNV05_GOLD", HeavyGunSounds.ShotgunShot, 0.86f, 1.9f),
    ];

    /// <summary>Whether a sound path is one of these shots.</summary>
    public static bool Owns(string path) => path.StartsWith(Folder + "fire_", StringComparison.Ordinal);

    /// <summary>Every gun shot of the later regions with its path.</summary>
    public static IEnumerable<(string Path, SoundRecipe Recipe)> All()
    {
        foreach (var (gun, shot, pitch, tail) in Shots)
            yield return (Folder + FireOf(gun), Tuned(shot, FireOf(gun), pitch, tail));
    }

    /// <summary>A shot with every tone and filter moved by <paramref name="pitch"/> and its room tail stretched.</summary>
    public static SoundRecipe Tuned(SoundRecipe shot, string name, float pitch, float tail) =>
        shot with
        {
            Name = name,
            Layers =
            [
                .. shot.Layers.Select(l =>
                    l with
                    {
                        Pitch = l.Pitch * pitch,
                        PitchEnd = l.PitchEnd < 0 ? l.PitchEnd : l.PitchEnd * pitch,
                        Filter = Moved(l.Filter, pitch),
                        Filter2 = Moved(l.Filter2, pitch),
                    }
                ),
            ],
            Tail = shot.Tail with { Decay = shot.Tail.Decay * tail },
        };

    static Filter Moved(Filter f, float by) =>
        f.Cutoff <= 0
            ? f
            : f with
            {
                Cutoff = f.Cutoff * by,
                CutoffEnd = f.CutoffEnd < 0 ? f.CutoffEnd : f.CutoffEnd * by,
            };
}
