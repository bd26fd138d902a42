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

    /// <summary>
    /// The text key of the battle hero's full name ("Sergeant Marlow"); empty when the hero table does not know it.
    /// The stories name the speaker, not the outfit: a skin's name is the name of what the hero wears.
    /// </summary>
    public static string CurrentHeroNameKey() =>
        ConfigHeroGeneral.Instance?.Index_HeroName.TryGetValue(CurrentHeroName(), out var row) == true
            ? row.StrNameFull ?? ""
            : "";
}
