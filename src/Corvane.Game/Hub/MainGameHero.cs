/*
 * Answers the hub's questions about heroes by joining the hero table with the player's live data,
 * and holds no changing state of its own. Look-ups by hero name go through MainGameHeroUtil, those
 * by fragment name or region read ConfigHeroGeneral directly, and portraits are passed on to
 * MainGameHeroSkin. A miss in the table gives a neutral value, such as an empty string, UNKNOWN or
 * null, instead of throwing.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Maths;
using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

/// <summary>The hub's facade of the player's heroes.</summary>
public static class MainGameHero
{
    /// <summary>Name colour of a hero at evolution 6 or more.</summary>
    public static readonly Vector4 ColorName6Star = new(1f, 0.89411765f, 0.1882353f, 1f);

    /// <summary>
    /// Nothing is prepared here, since the look-ups read the tables and the live store at call
    /// time.
    /// </summary>
    public static void Initiation() { }

    public static bool IsOwnedHero(string heroName) => HeroUserDataController.IsOwnedHero(heroName);

    /// <summary>Gives the player the hero as owned.</summary>
    public static void UnlockByUsingHero(string heroName)
    {
        // The check keeps a hero that is already owned from being created again.
        if (!IsOwnedHero(heroName))
            HeroUserDataController.Pub_CreateHero(heroName);
    }

    /// <summary>The owned hero's evolution; 1 when not owned.</summary>
    public static int GetEvolHeroFromHeroName(string heroName) =>
        heroName is not null && LiveResourceStore.Instance.HeroesUserData.TryGetValue(heroName, out var hero)
            ? hero.LevelEvolve
            : 1;

    public static Vector4 GetColorName(string heroName) => GetColorNameByEvolve(GetEvolHeroFromHeroName(heroName));

    public static Vector4 GetColorNameByLevel(int evolution) => GetColorNameByEvolve(evolution);

    /// <summary>
    /// Evolution 5 still gives white and 6 gives ColorName6Star; a hero that is not owned counts as
    /// evolution 1 and so is white.
    /// </summary>
    public static Vector4 GetColorNameByEvolve(int evolution) => evolution < 6 ? Colour.White : ColorName6Star;

    public static bool TryGetConfigHeroInRegion(int region, out ConfigHeroGeneralData row)
    {
        if (ConfigHeroGeneral.Instance?.Index_Region is { } index && index.TryGetValue(region, out row))
            return true;
        row = default;
        return false;
    }

    public static bool IsHaveHeroInConfig(string heroName) => MainGameHeroUtil.TryGetGeneralConfigData(heroName, out _);

    public static string GetHeroNameFromFragmentName(string fragmentName)
    {
        // The first row of the group names the hero. A group with no rows gives an empty string
        // without a log entry; only a null or unknown name, or a missing table, reaches the error
        // below.
        if (fragmentName is not null
            && ConfigHeroGeneral.Instance?.Group_FragmentHero is { } groups
            && groups.TryGetValue(fragmentName, out var rows))
            return rows.Length > 0 ? rows[0].HeroName ?? "" : "";
        Log.Error(" *** *** Khong ton tai hero fragment name " + fragmentName);
        return "";
    }

    public static string GetFragmentNameFromHeroName(string heroName) =>
        MainGameHeroUtil.TryGetGeneralConfigData(heroName, out var row) ? row.FragmentHero ?? "" : "";

    public static RARITY_TYPE GetRarityFromHeroName(string heroName) =>
        MainGameHeroUtil.TryGetGeneralConfigData(heroName, out var row) ? row.Rarity : RARITY_TYPE.UNKNOWN;

    /// <summary>
    /// Takes the rarity of the first row, as the name look-up does, but a miss is not logged here.
    /// </summary>
    public static RARITY_TYPE GetRarityHeroFragment(string fragmentName) =>
        fragmentName is not null
        && ConfigHeroGeneral.Instance?.Group_FragmentHero is { } groups
        && groups.TryGetValue(fragmentName, out var rows)
        && rows.Length > 0
            ? rows[0].Rarity
            : RARITY_TYPE.UNKNOWN;

    /// <summary>The text key of the description of hero fragments.</summary>
    public static string GetDesFromFragmentName() => "HeroesFragments_1";

    /// <summary>Every hero portrait is the portrait of a skin: this is the one of the hero's default skin.</summary>
    public static Sprite? GetHeroSpriteFromName(HERO_SPRITE_TYPE type, string heroName) =>
        MainGameHeroSkin.GetSprite(type, heroName, MainGameHeroSkin.GetDefaultFragmentSkinHero(heroName), 0);

    public static Sprite? GetHeroSpriteFromFragmentName(HERO_SPRITE_TYPE type, string fragmentName)
    {
        string hero = GetHeroNameFromFragmentName(fragmentName);
        // An empty name means that no hero was found for the fragment, so the portrait look-up is
        // skipped.
        return hero.Length == 0 ? null : GetHeroSpriteFromName(type, hero);
    }
}
