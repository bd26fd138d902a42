using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Hub;

/// <summary>Creates and changes the hero records of the player. Ownership is read from the live store.</summary>
public static class HeroUserDataController
{
    /// <summary>The hero taken into battle.</summary>
    public static string CurrentBattleHero =>
        UserData.SINGLE.Value is { } single ? single.CurSelectedHero : MainGame.DefaultHeroName;

    public static int CountOwnedHero() => LiveResourceStore.Instance.HeroesUserData.Count;

    public static bool IsOwnedHero(string heroName) =>
        heroName is not null && LiveResourceStore.Instance.HeroesUserData.ContainsKey(heroName);

    /// <summary>
    /// Adds the hero at level 1 when not owned and records the region it is hired in, owned or not. Nothing is saved
    /// here; the caller saves.
    /// </summary>
    public static void Pub_CreateHero(string heroName)
    {
        if (string.IsNullOrEmpty(heroName))
            return;
        var live = LiveResourceStore.Instance.HeroesUserData;
        if (!live.ContainsKey(heroName))
            live[heroName] = new ProtectedHeroDetailUserData
            {
                HeroName = heroName,
                Level = 1,
                LevelEvolve = 1,
                EXP = 0,
            };
        if (ConfigHeroGeneral.Instance is { } table && UserData.HERO.Value is { } record)
            foreach (ref readonly var row in table.dataArray.AsSpan())
                if (string.Equals(row.HeroName, heroName, StringComparison.Ordinal))
                {
                    record.HeroHireRegion[row.Region] = heroName;
                    break;
                }
        TopTotalPower.CallUpdate();
    }

    public static void Pub_RemoveOwnedHero(string heroName)
    {
        if (string.IsNullOrEmpty(heroName) || !LiveResourceStore.Instance.HeroesUserData.Remove(heroName))
            return;
        TopTotalPower.CallUpdate();
    }

    public static ConfigHeroData Pub_GetConfigHeroData(string heroName) =>
        heroName is not null && ConfigHero.Instance?.Index_HeroName is { } index
        && index.TryGetValue(heroName, out var row)
            ? row
            : new ConfigHeroData { HeroName = "" };

    public static int GetCurHpHero(string heroName) => Pub_GetConfigHeroData(heroName).HP;

    public static int GetCurHpDefaultHero(string heroName) => GetCurHpHero(heroName);
}
