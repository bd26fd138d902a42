using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Assets;
using Corvane.Game.Zombies;

namespace Corvane.Content.Zombies;

/// <summary>
/// Registers the content records of the normal zombies by path, "Zombies/" + the bundle name
/// ("Zombies/zombie_walkermale"...), each with its pooled template, ragdoll skeleton and animator graph.
/// </summary>
public static class ZombieAssets
{
    public const string Folder = "Zombies";

    /// <summary>The physics layer of ragdoll skeletons; they do not collide with the living zombies' hit shapes.</summary>
    public const string RagdollLayer = "Ragdoll";

    /// <summary>
    /// What a dead body falls through: the living (their hit shapes follow their clips, and a walker stepping into a
    /// body lying in his way kicked it metres through the air, turning over), the hero, soldiers and their kit, and the
    /// touch zones and displays. It lies on the street, the walls and the props, and on the other dead.
    /// </summary>
    public static readonly IReadOnlyList<string> RagdollPassesThrough =
    [
        "Hero",
        "Zombie",
        "ZombieEquipment",
        "Enemy",
        "NPC",
        "Weapon",
        "ZombieDestinationLimit",
        "Effect",
        "WorldDisplay",
        "Interaction",
    ];

    public static readonly IReadOnlyList<ZombieKindInfo> Kinds =
    [
        new(ZombieType.WalkerMale, "zombie_walkermale", Cast.Walker, Runner: false, Gait.Shamble.Speed, 0.12f),
        new(
            ZombieType.WalkerFemale,
            "zombie_walkerfemale",
            Cast.WalkerFemale,
            Runner: false,
            Gait.Shamble.Speed,
            0.12f
        ),
        new(ZombieType.RunnerMale, "zombie_runnermale", Cast.Runner, Runner: true, Gait.Lunge.Speed, 0.18f),
        new(ZombieType.RunnerFemale, "zombie_runnerfemale", Cast.RunnerFemale, Runner: true, Gait.Lunge.Speed, 0.18f),
        new(
            ZombieType.Spitter,
            "zombie_spitter",
            Cast.Spitter,
            Runner: false,
            ZombieClips.Spitter.Gait.Speed,
            0.2f,
            ZombieLogic.Spitter
        ),
        new(
            ZombieType.Hazmat,
            "zombie_hazmat",
            Cast.Hazmat,
            Runner: false,
            ZombieClips.Hazmat.Gait.Speed,
            0.15f,
            ZombieLogic.Hazmat
        ),
        new(
            ZombieType.Jumper,
            "zombie_jumper",
            Cast.Jumper,
            Runner: true,
            ZombieClips.Jumper.Gait.Speed,
            0.15f,
            ZombieLogic.Jumper
        ),
        new(
            ZombieType.EliteJumper,
            "zombie_elitejumper",
            Cast.EliteJumper,
            Runner: true,
            ZombieClips.Jumper.Gait.Speed,
            0.12f,
            ZombieLogic.EliteJumper
        ),
        new(
            ZombieType.Police,
            "zombie_police",
            Cast.Police,
            Runner: false,
            ZombieClips.Police.Gait.Speed,
            0.15f,
            ZombieLogic.Police
        ),
        new(
            ZombieType.Crawler,
            "zombie_crawler",
            Cast.Crawler,
            Runner: true,
            CrawlerClips.Speed,
            0.1f,
            ZombieLogic.Crawler
        ),
        new(
            ZombieType.EliteMale,
            "zombie_elitemale",
            Cast.EliteMale,
            Runner: true,
            Gait.Lunge.Speed,
            0.12f,
            ZombieLogic.Elite
        ),
        new(
            ZombieType.EliteFemale,
            "zombie_elitefemale",
            Cast.EliteFemale,
            Runner: true,
            Gait.Lunge.Speed,
            0.12f,
            ZombieLogic.Elite
        ),
        new(
            ZombieType.HazmatBurn,
            "zombie_hazmatburn",
            Cast.HazmatBurn,
            Runner: false,
            ZombieClips.Hazmat.Gait.Speed,
            0.15f,
            ZombieLogic.Hazmat
        )
        {
            Dress = KindGear.AddEmbers,
        },
        new(
            ZombieType.EliteSpitter,
            "zombie_elitespitter",
            Cast.EliteSpitter,
            Runner: false,
            ZombieClips.Spitter.Gait.Speed,
            0.15f,
            ZombieLogic.EliteSpitter
        )
        {
            Dress = KindGear.AddSacs,
        },
    ];

    /// <summary>Registers the records; a second call does nothing.</summary>
    public static void Register()
    {
        KindAssets.Register();
        BoneStubs.Register();
        if (Assets.IsRegistered(Kinds[0].RecordPath))
            return;
        Cast.Register();
        foreach (var info in Kinds)
            Assets.Register(info.RecordPath, () => BuildRecord(info));
    }

    public static ZombieKindInfo SpecOf(ZombieType type)
    {
        foreach (var info in Kinds)
            if (info.Type == type)
                return info;
        throw new ArgumentOutOfRangeException(nameof(type), type, "No normal zombie content of that kind.");
    }

    static ZombieConfigs BuildRecord(ZombieKindInfo info)
    {
        var kind =
            Assets.Load<CharacterKind>(info.CastPath)
            ?? throw new InvalidOperationException($"No character at {info.CastPath}.");
        var graph = info.Logic switch
        {
            ZombieLogic.Jumper or ZombieLogic.EliteJumper => JumperGraph.Build(
                "Zombies/" + info.Bundle,
                kind.Clips,
                info.Logic == ZombieLogic.EliteJumper
            ),
            ZombieLogic.Crawler => CrawlerGraph.Build("Zombies/" + info.Bundle, kind.Clips),
            _ => ZombieGraph.Build("Zombies/" + info.Bundle, kind.Clips, info.Runner, info.Logic),
        };
        var record = new ZombieConfigs();
        record.ZombieTemplate = new ZombieTemplate(info, kind, graph).Build(record);
        record.ZombieSkeletonTemplate = ZombieTemplate.Skeleton("Ragdoll " + info.Type, kind.Model(0).Traits.Height);
        record.Materials.Add(kind.Model(0).BodyMaterial);
        return record;
    }
}
