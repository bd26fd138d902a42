using System.Numerics;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// Clothes as colours over the lofted body, with the features that change its outline: sleeve length, a collar,
/// a belt, turn-ups, a vest. <see cref="Torn"/> (0..1) rips hems and opens holes that show skin.
/// </summary>
public sealed record Outfit
{
    public Vector4 Top { get; init; } = Palette.Cloth[0];
    public Vector4 Bottom { get; init; } = Palette.Denim;
    public Vector4 Shoes { get; init; } = Palette.Leather;
    public Sleeves Sleeves { get; init; } = Sleeves.Short;
    public bool Collar { get; init; }
    public bool Belt { get; init; } = true;

    /// <summary>A vest over the top, in this colour; null for none.</summary>
    public Vector4? Vest { get; init; }

    /// <summary>Shorts end above the knee instead of at the ankle.</summary>
    public bool Shorts { get; init; }

    /// <summary>Gloves on both hands, in this colour; null for bare hands.</summary>
    public Vector4? Gloves { get; init; }

    public float Torn { get; init; }

    /// <summary>Everyday clothes: a T-shirt and jeans.</summary>
    public static Outfit Casual(Vector4 top, Vector4? bottom = null) =>
        new() { Top = top, Bottom = bottom ?? Palette.Denim };

    /// <summary>A one-piece work suit with long sleeves, collar and gloves.</summary>
    public static Outfit Suit(Vector4 colour) =>
        new()
        {
            Top = colour,
            Bottom = colour,
            Sleeves = Sleeves.Long,
            Collar = true,
            Belt = false,
            Gloves = Palette.Charcoal,
            Shoes = Palette.Charcoal,
        };

    /// <summary>Field clothes: long sleeves, cargo trousers, a plate vest and gloves.</summary>
    public static Outfit Tactical(Vector4 top, Vector4 vest) =>
        new()
        {
            Top = top,
            Bottom = Palette.Khaki,
            Sleeves = Sleeves.Long,
            Collar = true,
            Vest = vest,
            Gloves = Palette.Charcoal,
            Shoes = Palette.Charcoal,
        };

    /// <summary>A shirt with a collar and long sleeves over dark trousers.</summary>
    public static Outfit Office(Vector4 shirt) =>
        new()
        {
            Top = shirt,
            Bottom = Palette.Charcoal,
            Sleeves = Sleeves.Long,
            Collar = true,
            Shoes = Palette.Sole,
        };
}
