/*
 * Finds a hero's general table row by name; a null, empty or unknown name, or a missing table,
 * gives false.
 */
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

public static class MainGameHeroUtil
{
    public static bool TryGetGeneralConfigData(string heroName, out ConfigHeroGeneralData row)
    {
        if (!string.IsNullOrEmpty(heroName)
            && ConfigHeroGeneral.Instance?.Index_HeroName is { } index
            && index.TryGetValue(heroName, out row))
            return true;
        row = default;
        return false;
    }
}
