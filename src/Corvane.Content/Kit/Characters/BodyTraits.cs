using System.Numerics;
using Corvane.Engine.Maths;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// A look made definite by a seed: every choice that the look left open is taken here, once, so that the mesh,
/// the colliders and the gait of one figure agree.
/// </summary>
public sealed record BodyTraits
{
    public required Look Look { get; init; }
    public required ulong Seed { get; init; }
    public required float Height { get; init; }
    public required float Bulk { get; init; }
    public required Vector4 Skin { get; init; }
    public required Outfit Outfit { get; init; }
    public required HairStyle Hair { get; init; }
    public required Vector4 HairColour { get; init; }

    /// <summary>Multiplies a clip's speed, so that a crowd does not step in time (0.9..1.1).</summary>
    public required float Pace { get; init; }

    /// <summary>Seconds into a looping clip that this figure starts at.</summary>
    public required float Phase { get; init; }

    public static BodyTraits Resolve(Look look, ulong seed)
    {
        var random = new GameRandom(seed * 0x9E3779B97F4A7C15UL + 0x51ED27UL);
        float height = look.Height * (1 + random.Range(-1f, 1f) * look.HeightSpread);
        if (look.Sex == Sex.Female && look.Height >= 1.75f)
            height *= 0.94f; // looks written for the male figure still give a woman a woman's height
        float bulk = Math.Clamp(look.Build + random.Range(-1f, 1f) * look.BuildSpread, 0, 1);
        var living = look.Skin ?? Pick(random, Palette.SkinTones);
        var skin = Vector4.Lerp(
            living,
            Vector4.Lerp(Palette.DeadFlesh, Palette.RottenFlesh, random.Value),
            look.Decay * 0.85f
        );
        skin.W = 1;
        var outfit = look.Outfit ?? Dress(random);
        // Dead flesh is pale: a dead body in pale clothes from head to foot reads in the night street as a blank
        // mannequin, so one that draws no tone well darker than its skin wears jeans.
        if (look.Decay > 0 && look.Outfit is null && Darkest(outfit, skin) > Luma(skin) * 0.75f)
            outfit = outfit with { Bottom = Palette.Denim, Shorts = false };
        if (look.Decay > 0 && outfit.Torn == 0)
            outfit = outfit with { Torn = Math.Clamp(look.Decay * random.Range(0.6f, 1.1f), 0, 1) };
        var hair = look.Hair ?? PickHair(random, look.Sex);
        var hairColour = look.HairColour ?? Pick(random, Palette.HairColours);
        return new BodyTraits
        {
            Look = look,
            Seed = seed,
            Height = height,
            Bulk = bulk,
            Skin = skin,
            Outfit = outfit,
            Hair = hair,
            HairColour = hairColour,
            Pace = random.Range(0.9f, 1.1f),
            Phase = random.Range(0f, 2f),
        };
    }

    static float Luma(Vector4 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    /// <summary>The darkest of the tones the figure shows from the waist down and above it: bare legs show skin.</summary>
    static float Darkest(Outfit outfit, Vector4 skin) =>
        MathF.Min(Luma(outfit.Top), outfit.Shorts ? Luma(skin) : Luma(outfit.Bottom));

    static Outfit Dress(GameRandom random)
    {
        var top = Pick(random, Palette.Cloth);
        var bottom = random.Chance(0.5f) ? Palette.Denim : Pick(random, Palette.Cloth);
        if (bottom == top)
            bottom = Palette.Charcoal;
        int kind = random.Range(0, 4);
        var outfit = kind switch
        {
            0 => Outfit.Casual(top, bottom),
            1 => Outfit.Office(Vector4.Lerp(top, Palette.Medic, 0.5f)),
            2 => Outfit.Casual(top, bottom) with { Sleeves = Sleeves.None },
            _ => Outfit.Casual(top, bottom) with { Sleeves = Sleeves.Long, Collar = random.Chance(0.5f) },
        };
        if (random.Chance(0.15f))
            outfit = outfit with { Shorts = true };
        return outfit with
        {
            Shoes = random.Chance(0.5f)
                ? Palette.Leather
                : Pick(random, Palette.Cloth) * 0.6f + new Vector4(0, 0, 0, 0.4f),
        };
    }

    static HairStyle PickHair(GameRandom random, Sex sex)
    {
        ReadOnlySpan<HairStyle> male =
        [
            HairStyle.Bald,
            HairStyle.Buzz,
            HairStyle.Short,
            HairStyle.Short,
            HairStyle.Swept,
        ];
        ReadOnlySpan<HairStyle> female =
        [
            HairStyle.Ponytail,
            HairStyle.Bun,
            HairStyle.Long,
            HairStyle.Long,
            HairStyle.Short,
        ];
        var from = sex == Sex.Female ? female : male;
        return from[random.Range(0, from.Length)];
    }

    static T Pick<T>(GameRandom random, T[] from) => from[random.Range(0, from.Length)];
}
