using Corvane.Engine.Assets;
using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// The zombie kinds that are not plain walkers or runners, each with its own body, clips and graph, registered
/// like them at "Zombies/" + the bundle name.
/// </summary>
public static class KindAssets
{
    public sealed record Kind(ZombieType Type, string Bundle, Func<ZombieConfigs> Build)
    {
        public string RecordPath => ZombieAssets.Folder + "/" + Bundle;
    }

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new(ZombieType.Bat, BatAssets.BatBundle, () => BatAssets.BuildRecord(ZombieType.Bat)),
        new(ZombieType.FrostBat, BatAssets.FrostBatBundle, () => BatAssets.BuildRecord(ZombieType.FrostBat)),
        new(ZombieType.Brute, BruteAssets.BruteBundle, () => BruteAssets.BuildRecord(ZombieType.Brute)),
        new(
            ZombieType.BruteShield,
            BruteAssets.BruteShieldBundle,
            () => BruteAssets.BuildRecord(ZombieType.BruteShield)
        ),
        new(ZombieType.BruteStaff, BruteAssets.BruteStaffBundle, () => BruteAssets.BuildRecord(ZombieType.BruteStaff)),
        new(ZombieType.Ripper, RipperAssets.Bundle, RipperAssets.BuildRecord),
        new(ZombieType.Hunter, HunterAssets.Bundle, HunterAssets.BuildRecord),
        new(ZombieType.RaidBoss, RaidBossAssets.Bundle, RaidBossAssets.BuildRecord),
        new(ZombieType.ChiefBoss, ChiefBossAssets.Bundle, ChiefBossAssets.BuildRecord),
        new(ZombieType.RipperBoss, RipperBossAssets.Bundle, RipperBossAssets.BuildRecord),
    ];

    /// <summary>Registers the records; a second call does nothing.</summary>
    public static void Register()
    {
        foreach (var kind in Kinds)
            if (!Assets.IsRegistered(kind.RecordPath))
                Assets.Register(kind.RecordPath, kind.Build);
    }
}
