using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Tutorial.Story;

/// <summary>The hero the player takes into battle, as the stories name it.</summary>
public static class StoryHeroes
{
    /// <summary>The hero hired for the current region, else the default hero.</summary>
    public static string CurrentHeroName()
    {
        int region = UserData.MISSION.Value?.CurRegion ?? 1;
        if (
            UserData.HERO.Value?.HeroHireRegion is { } hired
            && hired.TryGetValue(region, out var name)
            && !string.IsNullOrEmpty(name)
        )
            return name;
        return MainGame.DefaultHeroName;
    }

    /// <summary>The hero table's short name of that hero (not localised); the hero's name when it has no row.</summary>
    public static string CurrentHeroShortName()
    {
        string hero = CurrentHeroName();
        return
            ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(hero, out var row) == true
            && !string.IsNullOrEmpty(row.StrNameShort)
            ? row.StrNameShort
            : hero;
    }

    /// <summary>The text key of the skin that the battle hero wears; empty when the tables do not know it.</summary>
    public static string CurrentSkinNameKey()
    {
        string skin = MainGameHeroSkin.GetCurFragmentSkinHero(CurrentHeroName());
        return ConfigHeroSkinGeneral.Instance?.Index_FragmentSkinHero.TryGetValue(skin, out var row) == true
            ? row.StrName ?? ""
            : "";
    }
}
