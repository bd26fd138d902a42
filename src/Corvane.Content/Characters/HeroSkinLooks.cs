using System.Numerics;
using Corvane.Content.Heroes;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Assets;

namespace Corvane.Content.Characters;

/// <summary>
/// The hero skins' looks: each the same body on the same rig as its hero, in other clothes and gear, so that a skin
/// reads at a glance and every clip fits it. A skin's look is registered under the hero style that the skin table
/// names, with the battle template of that style beside it.
/// </summary>
public static class HeroSkinLooks
{
    public const string MarlowRanger = "Characters/Hero/MarlowRanger";
    public const string MarlowNightwatch = "Characters/Hero/MarlowNightwatch";
    public const string HaleFrostline = "Characters/Hero/HaleFrostline";

    static Vector4 Rgb(int hex) => new(Linear((hex >> 16) & 0xFF), Linear((hex >> 8) & 0xFF), Linear(hex & 0xFF), 1);

    static float Linear(int channel) => MathF.Pow(channel / 255f, 2.2f);

    /// <summary>Forest greens under a tan plate vest and a soft cap: a woodland scout.</summary>
    public static readonly Look Ranger = Looks.HeroMale with
    {
        Outfit = Outfit.Tactical(Rgb(0x3C5230), Rgb(0x9A8458)) with { Bottom = Rgb(0x4A4A30), Gloves = Rgb(0x3A2C1E) },
        Head = Prop.Cap,
    };

    /// <summary>Night-blue fatigues, a steel helmet and the hero's orange on the vest: the night patrol.</summary>
    public static readonly Look Nightwatch = Looks.HeroMale with
    {
        Outfit = Outfit.Tactical(Rgb(0x1B2238), Palette.HeroAccent * 0.8f + new Vector4(0, 0, 0, 0.2f)) with
        {
            Bottom = Rgb(0x20263A),
        },
        Head = Prop.Helmet,
    };

    /// <summary>Snow whites with an ice-blue vest and a helmet: winter gear.</summary>
    public static readonly Look Frostline = Looks.HeroFemale with
    {
        Outfit = Outfit.Tactical(Rgb(0xC9D2DA), Rgb(0x4F86B0)) with { Bottom = Rgb(0x8E9AA6), Gloves = Rgb(0x2E3A46) },
        Head = Prop.Helmet,
    };

    public static readonly IReadOnlyList<(string Path, Look Look)> All =
    [
        (MarlowRanger, Ranger),
        (MarlowNightwatch, Nightwatch),
        (HaleFrostline, Frostline),
    ];

    /// <summary>Registers each skin's character and its battle template; a second call does nothing.</summary>
    public static void Register()
    {
        if (Assets.IsRegistered(MarlowRanger))
            return;
        Cast.Register();
        foreach (var (path, look) in All)
        {
            string at = path;
            var skinLook = look;
            Assets.Register(
                at,
                () => new CharacterKind(at, skinLook, Assets.Load<CharacterKind>(Cast.HeroMale)!.Clips)
            );
            HeroTemplates.RegisterStyle(at, at);
        }
    }
}
