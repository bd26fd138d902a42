using System.Runtime.CompilerServices;
using Corvane.Content.Characters;
using Corvane.Content.Kit.Characters;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.HeroForHire;
using Corvane.Engine.Assets;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Tutorial.Story;

namespace Corvane.Content.Screens.Story;

/// <summary>
/// The people of Station Nine who speak in the stories, drawn on the shared body kit, and their portraits, rendered
/// from the real models once per world.
/// </summary>
public static class StoryCast
{
    /// <summary>The hero's look: the battle hero speaks as "CurUseHeroName".</summary>
    public const string HeroLook = "Hero";

    /// <summary>Station Nine's sergeant: the voice on the radio, in a helmet and olive vest.</summary>
    static readonly Look Vega = Looks.HeroFemale with
    {
        Height = 1.72f,
        Build = 0.55f,
        Skin = Palette.SkinTones[2],
        Hair = HairStyle.Bun,
        HairColour = Palette.HairColours[0],
        Outfit = Outfit.Tactical(Palette.Olive, Palette.Khaki),
        Head = Prop.Helmet,
        Back = Prop.Backpack,
    };

    /// <summary>
    /// The doctor: slight, in a pale coat over a dark blouse, bare-headed with dark hair. The studio lights her coat
    /// near white: a pale cap and the palest skin over it made her one white figure on the story's white light.
    /// </summary>
    static readonly Look Haldane = Looks.HeroFemale with
    {
        Height = 1.66f,
        Build = 0.35f,
        Skin = Palette.SkinTones[1],
        Hair = HairStyle.Long,
        HairColour = Palette.HairColours[1],
        Outfit = Outfit.Office(Palette.Medic) with { Vest = Palette.Charcoal },
        Head = Prop.None,
        Back = Prop.None,
    };

    /// <summary>The driver: broad, in a denim jacket and a cap.</summary>
    static readonly Look Brask = Looks.HeroMale with
    {
        Height = 1.86f,
        Build = 0.9f,
        // A deep, muted brown, in linear light. The studio lights every face about three times over, so a tone as
        // bright or as red as the palette's browns comes out tan-orange: this one comes out a dark brown.
        Skin = new(0.045f, 0.025f, 0.017f, 1),
        Hair = HairStyle.Buzz,
        HairColour = Palette.HairColours[3],
        Outfit = Outfit.Casual(Palette.Denim, Palette.Charcoal),
        Head = Prop.Cap,
        Back = Prop.Backpack,
        Hip = Prop.None,
        // A pale, cool edge in place of the soldiers' warm one, which tinted his arms orange.
        Rim = new(0.7f, 0.78f, 0.9f, 0.22f),
    };

    static readonly Dictionary<string, Look> looks = new(StringComparer.Ordinal)
    {
        ["Vega"] = Vega,
        ["Haldane"] = Haldane,
        ["Brask"] = Brask,
    };

    /// <summary>The speakers' looks by name, as the stories name them.</summary>
    public static IReadOnlyDictionary<string, Look> Speakers => looks;

    static readonly ConditionalWeakTable<World, Dictionary<string, RenderTarget>> portraits = [];

    public static bool IsKnown(string look) => look == HeroLook || looks.ContainsKey(look);

    /// <summary>
    /// The portrait of a look in this world, rendered on first use and kept for the world's life. The hero's look is
    /// the hero the player takes into battle, in the skin it wears, so a story of the rail yard shows its own hero.
    /// </summary>
    public static RenderTarget? Portrait(World world, string look)
    {
        var byLook = portraits.GetOrCreateValue(world);
        string skin = look == HeroLook ? MainGameHeroSkin.GetCurFragmentSkinHero(StoryHeroes.CurrentHeroName()) : "";
        string key = look == HeroLook ? HeroLook + "/" + skin : look;
        if (byLook.TryGetValue(key, out var known))
            return known;
        var kind = look == HeroLook ? HeroStudio.KindOf(skin) ?? Kind(look) : Kind(look);
        if (kind is null)
            return null;
        // The hero is the body he fights in, the battle's and the hero camp's own (seed 0): another seed dressed him
        // in other clothes and hair there.
        var picture = ModelPortrait.Character(world, kind, seed: look == HeroLook ? 0UL : 7UL, width: 256, height: 320);
        byLook[key] = picture;
        return picture;
    }

    static CharacterKind? Kind(string look)
    {
        if (!Assets.IsRegistered(Cast.HeroMale))
            Cast.Register();
        var hero = Assets.Load<CharacterKind>(Cast.HeroMale);
        if (hero is null)
            return null;
        if (look == HeroLook)
            return hero;
        return looks.TryGetValue(look, out var found)
            ? new CharacterKind("Characters/Story/" + look, found, hero.Clips)
            : null;
    }
}
