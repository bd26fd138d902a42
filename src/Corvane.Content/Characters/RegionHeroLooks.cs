using System.Numerics;
using Corvane.Content.Kit.Characters;

namespace Corvane.Content.Characters;

/// <summary>
/// The heroes of regions 3, 4 and 5 and their skins. Each hero has a body of its own, known by its outline: Brandt,
/// the rail yard's big man in a wool cap and pack; Sable, the foundry's welder with a bun and a gas tank on her back;
/// Reyes, the lean storm runner with long hair under a headband and no pack. A skin keeps its hero's body and rig and changes clothes, hair and gear, so that its outline is its own too.
/// </summary>
public static class RegionHeroLooks
{
    public const string Brandt = "Characters/Hero/Brandt";
    public const string BrandtWhiteout = "Characters/Hero/BrandtWhiteout";
    public const string BrandtIronclad = "Characters/Hero/BrandtIronclad";
    public const string Sable = "Characters/Hero/Sable";
    public const string SableEmber = "Characters/Hero/SableEmber";
    public const string SableForgeguard = "Characters/Hero/SableForgeguard";
    public const string Reyes = "Characters/Hero/Reyes";
    public const string ReyesTidebreaker = "Characters/Hero/ReyesTidebreaker";
    public const string ReyesStormfront = "Characters/Hero/ReyesStormfront";

    static Vector4 Rgb(int hex) => new(Linear((hex >> 16) & 0xFF), Linear((hex >> 8) & 0xFF), Linear(hex & 0xFF), 1);

    static float Linear(int channel) => MathF.Pow(channel / 255f, 2.2f);

    /// <summary>
    /// The biggest of them, tall, barrel-chested and thick in the arm: a slate parka under a rail worker's lime vest
    /// with a row of magazine pouches on the belly, brown work trousers, a wool cap and a pack.
    /// </summary>
    public static readonly Look BrandtLook = Looks.HeroMale with
    {
        Height = 1.93f,
        Build = 0.95f,
        Brawn = 0.8f,
        Skin = Palette.SkinTones[2],
        Hair = HairStyle.Buzz,
        HairColour = Palette.HairColours[2],
        Outfit = Outfit.Tactical(Rgb(0x2E3A48), Rgb(0xB5CF3A)) with { Bottom = Rgb(0x3A2E24), Gloves = Rgb(0x1E1E20) },
        Head = Prop.Beanie,
        Back = Prop.Backpack,
        Chest = Prop.Pouches,
        Hip = Prop.None,
        GearColour = Rgb(0x4A3A2A),
    };

    /// <summary>Snow camouflage: white over a grey vest, a white helmet and pack.</summary>
    public static readonly Look BrandtWhiteoutLook = BrandtLook with
    {
        Outfit = Outfit.Tactical(Rgb(0xD8DEE2), Rgb(0x7A848C)) with { Bottom = Rgb(0xB4BCC2), Gloves = Rgb(0x3A4046) },
        Head = Prop.Helmet,
        GearColour = Rgb(0xC8D0D4),
    };

    /// <summary>Charcoal under a gunmetal plate vest, a steel helmet and a rocket tank on the back, bulked out by the plate.</summary>
    public static readonly Look BrandtIroncladLook = BrandtLook with
    {
        Build = 0.95f,
        Brawn = 0.75f,
        Outfit = Outfit.Tactical(Rgb(0x24262A), Rgb(0x5A626C)) with { Bottom = Rgb(0x1C1E22), Gloves = Rgb(0x101012) },
        Head = Prop.Helmet,
        Back = Prop.Tank,
        GearColour = Rgb(0x5A626C),
    };

    /// <summary>
    /// Short, stocky and strong in the shoulder: a soot-black boilersuit under a leather welder's vest, her welding
    /// goggles pushed up over a bun, a gas tank on her back.
    /// </summary>
    public static readonly Look SableLook = Looks.HeroFemale with
    {
        Height = 1.64f,
        Build = 0.68f,
        Brawn = 0.45f,
        Skin = Palette.SkinTones[4],
        Hair = HairStyle.Bun,
        HairColour = Palette.HairColours[0],
        Outfit = Outfit.Suit(Rgb(0x2C2A2A)) with { Vest = Rgb(0x7A4E2C), Gloves = Rgb(0x9A7A52), Belt = true },
        Head = Prop.Goggles,
        Back = Prop.Tank,
        GearColour = Rgb(0x8A6A3A),
    };

    /// <summary>An ember-red suit, sleeves cut short, under a black vest, a sweat band on the brow: the heat of the furnace.</summary>
    public static readonly Look SableEmberLook = SableLook with
    {
        Brawn = 0.35f,
        Outfit = Outfit.Suit(Rgb(0x8A2A18)) with
        {
            Vest = Rgb(0x1A1614),
            Gloves = Rgb(0x2A1A14),
            Belt = true,
            Sleeves = Sleeves.Short,
        },
        Head = Prop.Headband,
        GearColour = Rgb(0x2A2624),
    };

    /// <summary>Soot fatigues under a brass-plated vest, a helmet and a pack: the foundry's guard.</summary>
    public static readonly Look SableForgeguardLook = SableLook with
    {
        Outfit = Outfit.Tactical(Rgb(0x34302C), Rgb(0xA07838)) with { Bottom = Rgb(0x28241F), Gloves = Rgb(0x3A2A1C) },
        Head = Prop.Helmet,
        Back = Prop.Backpack,
        GearColour = Rgb(0x6A5430),
    };

    /// <summary>
    /// Tall, rangy and long in the limb, long-haired and travelling light: a storm-yellow slicker over a dark teal
    /// vest, a bandolier of shells across the chest, a sidearm low on his thigh and no pack.
    /// </summary>
    public static readonly Look ReyesLook = Looks.HeroMale with
    {
        Height = 1.87f,
        Build = 0.08f,
        Brawn = 0,
        Skin = Palette.SkinTones[3],
        Hair = HairStyle.Long,
        HairColour = Palette.HairColours[1],
        Outfit = Outfit.Tactical(Rgb(0xC9A227), Rgb(0x1F4A4C)) with { Bottom = Rgb(0x23272B), Gloves = Rgb(0x1A1C1E) },
        Head = Prop.Headband,
        Back = Prop.None,
        Chest = Prop.Bandolier,
        Hip = Prop.Holster,
        GearColour = Rgb(0x1F4A4C),
    };

    /// <summary>A navy wet suit under a teal vest, hair slicked back and an air tank: the flood diver.</summary>
    public static readonly Look ReyesTidebreakerLook = ReyesLook with
    {
        Outfit = Outfit.Suit(Rgb(0x1C2A44)) with { Vest = Rgb(0x2A8A8C), Gloves = Rgb(0x10161E), Belt = true },
        Hair = HairStyle.Swept,
        Head = Prop.None,
        Back = Prop.Tank,
        Chest = Prop.None,
        GearColour = Rgb(0x1C2A44),
    };

    /// <summary>Storm grey under a lightning-yellow vest, a helmet and a pack.</summary>
    public static readonly Look ReyesStormfrontLook = ReyesLook with
    {
        Outfit = Outfit.Tactical(Rgb(0x3A4048), Rgb(0xE0B81E)) with { Bottom = Rgb(0x2A2E34), Gloves = Rgb(0x16181C) },
        Head = Prop.Helmet,
        Back = Prop.Backpack,
        GearColour = Rgb(0x2A2E34),
    };

    /// <summary>The heroes (their default skins first) and their skins, by the style the skin table names.</summary>
    public static readonly IReadOnlyList<(string Path, Look Look, HeroStance Stance)> All =
    [
        (Brandt, BrandtLook, HeroStance.PortArms),
        (BrandtWhiteout, BrandtWhiteoutLook, HeroStance.PortArms),
        (BrandtIronclad, BrandtIroncladLook, HeroStance.PortArms),
        (Sable, SableLook, HeroStance.HighPort),
        (SableEmber, SableEmberLook, HeroStance.HighPort),
        (SableForgeguard, SableForgeguardLook, HeroStance.HighPort),
        (Reyes, ReyesLook, HeroStance.Loose),
        (ReyesTidebreaker, ReyesTidebreakerLook, HeroStance.Loose),
        (ReyesStormfront, ReyesStormfrontLook, HeroStance.Loose),
    ];
}
