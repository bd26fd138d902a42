using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Assets;

namespace Corvane.Content.Characters;

/// <summary>
/// The hero skins' looks: each on the same rig and in the same stance as its hero, in other clothes, hair and gear (and now and then a
/// heavier or leaner frame), so that a skin reads at a glance by its outline and every clip fits it. A skin's look is registered under the hero style that the skin table
/// names, with the battle template of that style beside it. The later regions' heroes (<see cref="RegionHeroLooks"/>)
/// are registered the same way, their default skins among them.
/// </summary>
public static class HeroSkinLooks
{
    public const string MarlowRanger = "Characters/Hero/MarlowRanger";
    public const string MarlowNightwatch = "Characters/Hero/MarlowNightwatch";
    public const string HaleFrostline = "Characters/Hero/HaleFrostline";
    public const string MarlowDemolition = "Characters/Hero/MarlowDemolition";
    public const string MarlowInferno = "Characters/Hero/MarlowInferno";
    public const string MarlowWoodsman = "Characters/Hero/MarlowWoodsman";
    public const string MarlowPrism = "Characters/Hero/MarlowPrism";
    public const string HaleEcho = "Characters/Hero/HaleEcho";
    public const string HaleMedic = "Characters/Hero/HaleMedic";
    public const string HaleStormcall = "Characters/Hero/HaleStormcall";

    static Vector4 Rgb(int hex) => new(Linear((hex >> 16) & 0xFF), Linear((hex >> 8) & 0xFF), Linear(hex & 0xFF), 1);

    static float Linear(int channel) => MathF.Pow(channel / 255f, 2.2f);

    /// <summary>Forest greens under a tan plate vest, a soft cap and a pack, leaner than the sergeant: a woodland scout.</summary>
    public static readonly Look Ranger = Looks.HeroMale with
    {
        Build = 0.52f,
        Brawn = 0.15f,
        Outfit = Outfit.Tactical(Rgb(0x3C5230), Rgb(0x9A8458)) with { Bottom = Rgb(0x4A4A30), Gloves = Rgb(0x3A2C1E) },
        Hair = HairStyle.Short,
        Head = Prop.Cap,
        Back = Prop.Backpack,
        GearColour = Rgb(0x4A5533),
    };

    /// <summary>Night-blue fatigues, a black watch cap, no pack and the hero's orange on the vest: the night patrol.</summary>
    public static readonly Look Nightwatch = Looks.HeroMale with
    {
        Outfit = Outfit.Tactical(Rgb(0x1B2238), Palette.HeroAccent * 0.8f + new Vector4(0, 0, 0, 0.2f)) with
        {
            Bottom = Rgb(0x20263A),
        },
        Hair = HairStyle.Short,
        Head = Prop.Beanie,
        Back = Prop.None,
        GearColour = Rgb(0x161A26),
    };

    /// <summary>Snow whites with an ice-blue vest, a white knit cap and a pack: winter gear.</summary>
    public static readonly Look Frostline = Looks.HeroFemale with
    {
        Build = 0.48f,
        Outfit = Outfit.Tactical(Rgb(0xC9D2DA), Rgb(0x4F86B0)) with { Bottom = Rgb(0x8E9AA6), Gloves = Rgb(0x2E3A46) },
        Head = Prop.Beanie,
        Back = Prop.Backpack,
        GearColour = Rgb(0xB8C4CE),
    };

    /// <summary>Olive drab under a hazard-yellow vest, a helmet and a rocket tank on a heavier frame: the demolition man.</summary>
    public static readonly Look Demolition = Looks.HeroMale with
    {
        Build = 0.72f,
        Brawn = 0.55f,
        Outfit = Outfit.Tactical(Rgb(0x4B4A32), Rgb(0xD9A21B)) with { Bottom = Rgb(0x3A3A2A), Gloves = Rgb(0x22201A) },
        Hair = HairStyle.Buzz,
        Head = Prop.Helmet,
        Back = Prop.Tank,
    };

    /// <summary>Charcoal fatigues with the sleeves cut off under an ember-red vest, bare-headed and travelling light: the gun that runs hot.</summary>
    public static readonly Look Inferno = Looks.HeroMale with
    {
        Brawn = 0.5f,
        Outfit = Outfit.Tactical(Rgb(0x2A2624), Rgb(0xB3321E)) with
        {
            Bottom = Rgb(0x1E1B1A),
            Gloves = Rgb(0x5A1A10),
            Sleeves = Sleeves.None,
        },
        Hair = HairStyle.Buzz,
        Back = Prop.None,
    };

    /// <summary>A broad woodsman: a red check shirt, brown trousers, long hair under a knit cap and a leather pack.</summary>
    public static readonly Look Woodsman = Looks.HeroMale with
    {
        Build = 0.78f,
        Brawn = 0.35f,
        Outfit = Outfit.Casual(Rgb(0x8E2A22), Rgb(0x5A4632)) with { Gloves = Rgb(0x4A3422), Collar = true },
        Hair = HairStyle.Long,
        Head = Prop.Beanie,
        Back = Prop.Backpack,
        GearColour = Rgb(0x5A3A22),
    };

    /// <summary>Gunmetal with a violet vest, a helmet and the beam's power set on the back, its aerial up: the beam rifleman.</summary>
    public static readonly Look Prism = Looks.HeroMale with
    {
        Outfit = Outfit.Tactical(Rgb(0x30343C), Rgb(0x7A3FB8)) with { Bottom = Rgb(0x24262C), Gloves = Rgb(0x1A1A22) },
        Hair = HairStyle.Short,
        Head = Prop.Helmet,
        GearColour = Rgb(0x34363E),
    };

    /// <summary>Desert sand with a teal vest, sleeves rolled, a headband over long hair and a radio set: the sonic scout.</summary>
    public static readonly Look Echo = Looks.HeroFemale with
    {
        Outfit = Outfit.Tactical(Rgb(0xB8A27A), Rgb(0x2C8C86)) with
        {
            Bottom = Rgb(0x8A7658),
            Gloves = Rgb(0x3A3024),
            Sleeves = Sleeves.Short,
        },
        Hair = HairStyle.Long,
        Head = Prop.Headband,
        Back = Prop.Radio,
        GearColour = Rgb(0x1F6A66),
    };

    /// <summary>White over a green vest, bare-headed with her hair up, and a medic's pack: the field medic.</summary>
    public static readonly Look Medic = Looks.HeroFemale with
    {
        Outfit = Outfit.Tactical(Rgb(0xE4E6E2), Rgb(0x3C8C4A)) with { Bottom = Rgb(0x5C6460), Gloves = Rgb(0x2A3A2E) },
        Hair = HairStyle.Bun,
        Head = Prop.None,
        Back = Prop.Backpack,
        GearColour = Rgb(0xD8DCD6),
    };

    /// <summary>Storm grey with an electric-blue vest, a helmet over short hair and a sturdier frame: the storm caller.</summary>
    public static readonly Look Stormcall = Looks.HeroFemale with
    {
        Build = 0.5f,
        Brawn = 0.2f,
        Outfit = Outfit.Tactical(Rgb(0x4A5260), Rgb(0x2E6CE0)) with { Bottom = Rgb(0x323844), Gloves = Rgb(0x1C2230) },
        Hair = HairStyle.Short,
        Head = Prop.Helmet,
        GearColour = Rgb(0x2A3040),
    };

    public static readonly IReadOnlyList<(string Path, Look Look, HeroStance Stance)> All =
    [
        (MarlowRanger, Ranger, HeroStance.LowReady),
        (MarlowNightwatch, Nightwatch, HeroStance.LowReady),
        (HaleFrostline, Frostline, HeroStance.Hip),
        (MarlowDemolition, Demolition, HeroStance.LowReady),
        (MarlowInferno, Inferno, HeroStance.LowReady),
        (MarlowWoodsman, Woodsman, HeroStance.LowReady),
        (MarlowPrism, Prism, HeroStance.LowReady),
        (HaleEcho, Echo, HeroStance.Hip),
        (HaleMedic, Medic, HeroStance.Hip),
        (HaleStormcall, Stormcall, HeroStance.Hip),
        .. RegionHeroLooks.All,
    ];

    /// <summary>Registers each skin's character and its battle template; a second call does nothing.</summary>
    public static void Register()
    {
        if (Assets.IsRegistered(MarlowRanger))
            return;
        Cast.Register();
        foreach (var (path, look, stance) in All)
        {
            string at = path;
            var skinLook = look;
            var skinStance = stance;
            Assets.Register(at, () => new CharacterKind(at, skinLook, Cast.HeroClipsOf(skinStance)));
            HeroTemplates.RegisterStyle(at, at);
        }
    }
}
