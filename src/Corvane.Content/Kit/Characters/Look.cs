using System.Numerics;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// What a character looks like, as data. A cast member states its look once; a variant states only what differs
/// (<c>Walker with { Outfit = Outfit.Suit(Palette.Warning), Back = Prop.Tank }</c>). Fields left null are chosen
/// by the seed, so one look gives a crowd without twins.
/// </summary>
public sealed record Look
{
    public Sex Sex { get; init; }

    /// <summary>Metres, before the seed's spread of <see cref="HeightSpread"/>.</summary>
    public float Height { get; init; } = 1.78f;

    public float HeightSpread { get; init; } = 0.05f;

    /// <summary>Bulk: 0 thin, 0.5 average, 1 heavy; the seed spreads it by <see cref="BuildSpread"/>.</summary>
    public float Build { get; init; } = 0.5f;

    public float BuildSpread { get; init; } = 0.2f;

    /// <summary>Muscle beyond <see cref="Build"/>: 0 none, 1 a hulk with a slab chest, wide shoulders and thick arms.</summary>
    public float Brawn { get; init; }

    /// <summary>Skin colour; null picks one of <see cref="Palette.SkinTones"/> by seed.</summary>
    public Vector4? Skin { get; init; }

    /// <summary>Clothes; null dresses the figure from <see cref="Palette.Cloth"/> by seed.</summary>
    public Outfit? Outfit { get; init; }

    /// <summary>Hair style; null picks one by seed (suited to the sex).</summary>
    public HairStyle? Hair { get; init; }

    public Vector4? HairColour { get; init; }

    public Prop Head { get; init; }
    public Prop Back { get; init; }

    /// <summary>Gear over the chest and belly: a bandolier or a rig of pouches; none by default.</summary>
    public Prop Chest { get; init; }

    /// <summary>Gear on the hip and thigh: a holster; none by default.</summary>
    public Prop Hip { get; init; }

    /// <summary>Colour of the helmet and the rucksack; null leaves them olive.</summary>
    public Vector4? GearColour { get; init; }

    /// <summary>0 living, 1 long dead: mixes the skin towards dead flesh and darkens the eyes' sockets.</summary>
    public float Decay { get; init; }

    /// <summary>How many wounds the seed opens (0 none; a zombie has several).</summary>
    public int Wounds { get; init; }

    /// <summary>Emission of the eyes; null for living eyes.</summary>
    public Vector4? EyeGlow { get; init; }

    /// <summary>The physics layer of the body's colliders: "Hero", "Zombie", "NPC".</summary>
    public string Layer { get; init; } = "Zombie";

    /// <summary>Whether the body's rim light is tinted for a hero (warm) or an enemy (cold).</summary>
    public Vector4 Rim { get; init; } = new(0.55f, 0.7f, 1f, 0.3f);

    /// <summary>
    /// How tightly the rim hugs the outline: high keeps it a thin edge, low spreads it over the turned-away half
    /// of the body, so that a small, far figure still carries it on most of its pixels.
    /// </summary>
    public float RimPower { get; init; } = 4.5f;
}
