using System.Numerics;
using Corvane.Content.Kit.Characters;

namespace Corvane.Content.Characters;

/// <summary>The first cast's looks. A variant states only what differs from the look it starts from.</summary>
public static class Looks
{
    static readonly Vector4 HeroRim = new(1f, 0.7f, 0.4f, 0.45f);
    static readonly Vector4 DeadRim = new(0.45f, 0.75f, 0.6f, 0.2f);

    public static readonly Look HeroMale = new()
    {
        Sex = Sex.Male,
        Height = 1.82f,
        HeightSpread = 0,
        Build = 0.6f,
        BuildSpread = 0,
        Skin = Palette.SkinTones[1],
        Outfit = Outfit.Tactical(Palette.Charcoal, Palette.Olive) with
        {
            Top = new Vector4(0.04f, 0.05f, 0.065f, 1),
            Bottom = new Vector4(0.09f, 0.08f, 0.05f, 1),
        },
        Hair = HairStyle.Short,
        HairColour = Palette.HairColours[1],
        Back = Prop.Backpack,
        Layer = "Hero",
        Rim = HeroRim,
    };

    public static readonly Look HeroFemale = HeroMale with
    {
        Sex = Sex.Female,
        Height = 1.7f,
        Build = 0.45f,
        Skin = Palette.SkinTones[3],
        Hair = HairStyle.Ponytail,
        HairColour = Palette.HairColours[0],
        Outfit = HeroMale.Outfit! with { Vest = Palette.HeroAccent * 0.75f + new Vector4(0, 0, 0, 0.25f) },
    };

    /// <summary>The common dead: anyone, in what they wore, slow and stooped.</summary>
    public static readonly Look Walker = new()
    {
        Sex = Sex.Male,
        Height = 1.78f,
        HeightSpread = 0.06f,
        Build = 0.5f,
        BuildSpread = 0.35f,
        Decay = 0.85f,
        Wounds = 4,
        EyeGlow = Palette.ZombieEyeGlow,
        Layer = "Zombie",
        Rim = DeadRim,
    };

    public static readonly Look WalkerFemale = Walker with { Sex = Sex.Female, Height = 1.68f };

    /// <summary>Fresher and leaner than a walker, with hot eyes: the silhouette is thinner and leans forward.</summary>
    public static readonly Look Runner = Walker with
    {
        Build = 0.25f,
        BuildSpread = 0.15f,
        Decay = 0.55f,
        Wounds = 6,
        EyeGlow = Palette.RunnerEyeGlow,
        Rim = new Vector4(1f, 0.4f, 0.3f, 0.35f),
    };

    public static readonly Look RunnerFemale = Runner with { Sex = Sex.Female, Height = 1.68f };

    /// <summary>
    /// Swollen and heavy, hunched over a distended gut, with a sickly green cast and glowing green eyes: the wide,
    /// stooped outline reads at once against the lean walkers.
    /// </summary>
    public static readonly Look Spitter = Walker with
    {
        Height = 1.74f,
        HeightSpread = 0.03f,
        Build = 1f,
        BuildSpread = 0,
        Skin = new Vector4(0.42f, 0.52f, 0.3f, 1),
        Outfit = Outfit.Casual(new Vector4(0.3f, 0.32f, 0.22f, 1)) with { Torn = 0.8f, Sleeves = Sleeves.None },
        Hair = HairStyle.Bald,
        Decay = 1,
        Wounds = 3,
        EyeGlow = new Vector4(0.6f, 3f, 0.3f, 1),
        Rim = new Vector4(0.5f, 1f, 0.3f, 0.35f),
    };

    /// <summary>A sealed yellow work suit and a gas tank on the back: the boxy outline and the tank read from afar.</summary>
    public static readonly Look Hazmat = Walker with
    {
        Height = 1.8f,
        Build = 0.7f,
        BuildSpread = 0.1f,
        Outfit = Outfit.Suit(Palette.Warning) with { Torn = 0.3f },
        Back = Prop.Tank,
        Head = Prop.Helmet,
        Decay = 0.6f,
        Wounds = 2,
        Rim = new Vector4(1f, 0.85f, 0.3f, 0.35f),
    };
}
