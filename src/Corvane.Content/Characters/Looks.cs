using System.Numerics;
using Corvane.Content.Kit.Characters;

namespace Corvane.Content.Characters;

/// <summary>The first cast's looks. A variant states only what differs from the look it starts from.</summary>
public static class Looks
{
    static readonly Vector4 HeroRim = new(1f, 0.7f, 0.4f, 0.45f);

    // The common dead's edge: a pale, cold outline strong enough that a figure down the dim, fogged street or
    // crouched in a car's shadow reads as a body against the dark, not as one more dark shape. It spreads wide
    // (a low power): a far figure is a few pixels across, and a thin edge would cover none of them.
    static readonly Vector4 DeadRim = new(0.6f, 0.85f, 0.7f, 0.6f);
    const float DeadRimPower = 2f;

    /// <summary>
    /// Marlow, the first region's sergeant: square-shouldered in charcoal and olive field fatigues, swept hair,
    /// the squad's radio on his back, its stub antenna short of his shoulders, and a sidearm strapped to his
    /// right thigh.
    /// </summary>
    public static readonly Look HeroMale = new()
    {
        Sex = Sex.Male,
        Height = 1.82f,
        HeightSpread = 0,
        Build = 0.62f,
        BuildSpread = 0,
        Brawn = 0.3f,
        Skin = Palette.SkinTones[1],
        Outfit = Outfit.Tactical(Palette.Charcoal, Palette.Olive) with
        {
            Top = new Vector4(0.04f, 0.05f, 0.065f, 1),
            Bottom = new Vector4(0.09f, 0.08f, 0.05f, 1),
        },
        Hair = HairStyle.Swept,
        HairColour = Palette.HairColours[1],
        Back = Prop.Radio,
        Hip = Prop.Holster,
        Layer = "Hero",
        Rim = HeroRim,
    };

    /// <summary>
    /// Hale, the harbour's corporal: small, slight and quick in patrol blues, a navy cap with her ponytail out of the
    /// back and nothing on her back, the hero's orange on her vest.
    /// </summary>
    public static readonly Look HeroFemale = HeroMale with
    {
        Sex = Sex.Female,
        Height = 1.68f,
        Build = 0.3f,
        Brawn = 0,
        Skin = Palette.SkinTones[3],
        Hair = HairStyle.Ponytail,
        HairColour = Palette.HairColours[0],
        Outfit = Outfit.Tactical(
            new Vector4(0.03f, 0.05f, 0.12f, 1),
            Palette.HeroAccent * 0.75f + new Vector4(0, 0, 0, 0.25f)
        ) with
        {
            Bottom = new Vector4(0.05f, 0.07f, 0.13f, 1),
        },
        Head = Prop.Cap,
        Back = Prop.None,
        Hip = Prop.None,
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
        RimPower = DeadRimPower,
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
        Skin = new Vector4(0.33f, 0.44f, 0.24f, 1),
        Outfit = Outfit.Casual(new Vector4(0.62f, 0.58f, 0.46f, 1), Palette.Khaki) with
        {
            Torn = 0.8f,
            Sleeves = Sleeves.None,
        },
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

    /// <summary>
    /// Tall, gaunt and long-limbed, stripped to the waist with grey-blue skin and hot red eyes: the stretched, crouched
    /// outline is nothing like a walker's.
    /// </summary>
    public static readonly Look Jumper = Walker with
    {
        Height = 1.95f,
        HeightSpread = 0.03f,
        Build = 0.05f,
        BuildSpread = 0,
        Skin = new Vector4(0.36f, 0.4f, 0.46f, 1),
        Outfit = Outfit.Casual(Palette.Charcoal, Palette.Charcoal) with
        {
            Torn = 1,
            Sleeves = Sleeves.None,
            Shorts = true,
        },
        Hair = HairStyle.Bald,
        Decay = 0.9f,
        Wounds = 5,
        EyeGlow = new Vector4(3.2f, 0.3f, 0.2f, 1),
        Rim = new Vector4(0.5f, 0.7f, 1f, 0.45f),
    };

    /// <summary>The elite jumper: the jumper's frame painted in glowing violet sores.</summary>
    public static readonly Look EliteJumper = Jumper with
    {
        Skin = new Vector4(0.3f, 0.24f, 0.4f, 1),
        Wounds = 8,
        EyeGlow = new Vector4(2f, 0.6f, 3.2f, 1),
        Rim = new Vector4(0.8f, 0.5f, 1f, 0.5f),
    };

    /// <summary>A dead officer: navy uniform under a plate vest, a riot helmet, heavy boots; square and upright.</summary>
    public static readonly Look Police = Walker with
    {
        Height = 1.84f,
        Build = 0.75f,
        BuildSpread = 0.1f,
        Outfit = Outfit.Tactical(new Vector4(0.07f, 0.1f, 0.2f, 1), new Vector4(0.04f, 0.05f, 0.07f, 1)) with
        {
            Torn = 0.5f,
        },
        Head = Prop.Helmet,
        Decay = 0.7f,
        Wounds = 4,
        EyeGlow = new Vector4(0.4f, 1.6f, 3.2f, 1),
        Rim = new Vector4(0.35f, 0.6f, 1f, 0.4f),
    };

    /// <summary>The crawler: long-limbed and starved, grey-white skin over the ribs, rags, bald, glowing yellow eyes.</summary>
    public static readonly Look Crawler = Walker with
    {
        Height = 1.9f,
        HeightSpread = 0.04f,
        Build = 0,
        BuildSpread = 0,
        Skin = new Vector4(0.62f, 0.64f, 0.58f, 1),
        Outfit = Outfit.Casual(Palette.Charcoal, Palette.Charcoal) with
        {
            Torn = 1,
            Sleeves = Sleeves.None,
            Shorts = true,
        },
        Hair = HairStyle.Bald,
        Decay = 1,
        Wounds = 6,
        EyeGlow = new Vector4(3f, 2.6f, 0.3f, 1),
        // Low to the ground, it is seen over kerbs and car bonnets by its back and head: a strong, wide edge.
        Rim = new Vector4(0.8f, 0.9f, 0.6f, 0.7f),
    };

    /// <summary>
    /// The elite: a fallen soldier still in combat gear, an olive field uniform under a charcoal plate carrier, a
    /// helmet and a pack on its back; lean like a runner, with hot orange eyes.
    /// </summary>
    public static readonly Look EliteMale = Runner with
    {
        Height = 1.83f,
        HeightSpread = 0.03f,
        Build = 0.55f,
        BuildSpread = 0.1f,
        Outfit = Outfit.Tactical(new Vector4(0.07f, 0.09f, 0.035f, 1), new Vector4(0.025f, 0.025f, 0.022f, 1)) with
        {
            Bottom = new Vector4(0.055f, 0.065f, 0.03f, 1),
            Torn = 0.35f,
        },
        Head = Prop.Helmet,
        Back = Prop.Backpack,
        Decay = 0.35f,
        Wounds = 5,
        EyeGlow = new Vector4(3.2f, 1.4f, 0.2f, 1),
        Rim = new Vector4(1f, 0.6f, 0.25f, 0.45f),
    };

    public static readonly Look EliteFemale = EliteMale with
    {
        Sex = Sex.Female,
        Height = 1.72f,
        Build = 0.4f,
        Head = Prop.Cap,
        Hair = HairStyle.Ponytail,
        HairColour = Palette.HairColours[0],
    };

    /// <summary>
    /// The burning hazmat: the work suit scorched to a dull orange and black, the tank on its back and the helmet
    /// charred, its eyes lit like coals.
    /// </summary>
    public static readonly Look HazmatBurn = Hazmat with
    {
        Outfit = Outfit.Suit(new Vector4(0.42f, 0.2f, 0.06f, 1)) with { Torn = 0.7f },
        Skin = new Vector4(0.22f, 0.14f, 0.1f, 1),
        Decay = 1,
        Wounds = 6,
        EyeGlow = new Vector4(3.4f, 1.2f, 0.1f, 1),
        Rim = new Vector4(1f, 0.45f, 0.1f, 0.5f),
    };

    /// <summary>The elite spitter: the spitter's swollen frame, its skin bruised violet, eyes glowing violet.</summary>
    public static readonly Look EliteSpitter = Spitter with
    {
        Height = 1.8f,
        Skin = new Vector4(0.34f, 0.26f, 0.42f, 1),
        Outfit = Spitter.Outfit! with { Top = new Vector4(0.3f, 0.3f, 0.34f, 1), Torn = 1 },
        Wounds = 5,
        EyeGlow = new Vector4(2.2f, 0.5f, 3.4f, 1),
        Rim = new Vector4(0.8f, 0.4f, 1f, 0.45f),
    };
}
