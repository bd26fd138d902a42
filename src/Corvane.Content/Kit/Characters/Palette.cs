using System.Numerics;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// The character colours, linear RGBA. Clothes stay muted so that skin, eyes and the few warning colours read
/// first at distance; zombie flesh is pushed towards green-grey so a crowd separates from the heroes.
/// </summary>
public static class Palette
{
    /// <summary>A colour picked as sRGB hex, returned linear: the lit shader multiplies vertex colours in linear light.</summary>
    static Vector4 Rgb(int hex) => new(Linear((hex >> 16) & 0xFF), Linear((hex >> 8) & 0xFF), Linear(hex & 0xFF), 1);

    static float Linear(int channel) => MathF.Pow(channel / 255f, 2.2f);

    public static readonly Vector4[] SkinTones =
    [
        Rgb(0xF1C7A5),
        Rgb(0xE0AC88),
        Rgb(0xC68A62),
        Rgb(0xA0674A),
        Rgb(0x7A4A33),
        Rgb(0x5A3525),
    ];

    public static readonly Vector4[] HairColours =
    [
        Rgb(0x1E1713),
        Rgb(0x3B2818),
        Rgb(0x6A4526),
        Rgb(0x8F7044),
        Rgb(0x8E8A84),
        Rgb(0x2A2A2E),
    ];

    /// <summary>Cloth tones that a crowd is dressed from: denim, olive, rust, ochre, slate, plum, bone, charcoal.</summary>
    public static readonly Vector4[] Cloth =
    [
        Rgb(0x34465E),
        Rgb(0x4E5A34),
        Rgb(0x7C3A25),
        Rgb(0x9C7A35),
        Rgb(0x4B5563),
        Rgb(0x5B3A52),
        Rgb(0xB9AE98),
        Rgb(0x2C2C30),
        Rgb(0x6B2E2E),
        Rgb(0x3E6470),
    ];

    public static readonly Vector4 Denim = Rgb(0x2F3F58);
    public static readonly Vector4 Khaki = Rgb(0x857450);
    public static readonly Vector4 Olive = Rgb(0x4A5533);
    public static readonly Vector4 Charcoal = Rgb(0x26272B);
    public static readonly Vector4 Leather = Rgb(0x4A3020);
    public static readonly Vector4 Sole = Rgb(0x1A1A1C);
    public static readonly Vector4 Steel = Rgb(0x5A6068);

    /// <summary>The hero's signature: a warm orange that no zombie wears.</summary>
    public static readonly Vector4 HeroAccent = Rgb(0xE0702A);

    /// <summary>Hazard yellow for suits and tanks.</summary>
    public static readonly Vector4 Warning = Rgb(0xD9B021);

    public static readonly Vector4 Medic = Rgb(0xC9CED2);

    /// <summary>Zombie flesh, from fresh to long dead; mixed into the living skin tone by the look's decay.</summary>
    public static readonly Vector4 DeadFlesh = Rgb(0x93A89C);
    public static readonly Vector4 RottenFlesh = Rgb(0x6C7F72);

    /// <summary>Wounds and the cut flesh of a severed limb.</summary>
    public static readonly Vector4 Gore = Rgb(0x5E1212);
    public static readonly Vector4 Flesh = Rgb(0x9A2A22);
    public static readonly Vector4 Bone = Rgb(0xD8CDB0);

    public static readonly Vector4 EyeDark = Rgb(0x15110F);
    public static readonly Vector4 EyeWhite = Rgb(0xD8D2C6);

    /// <summary>Emission of zombie eyes, above 1 so that glow picks it up.</summary>
    public static readonly Vector4 ZombieEyeGlow = new(2.6f, 1.9f, 0.35f, 1);
    public static readonly Vector4 RunnerEyeGlow = new(3.0f, 0.55f, 0.25f, 1);
}
