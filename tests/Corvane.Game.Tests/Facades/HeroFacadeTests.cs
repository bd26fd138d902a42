/*
 * Checks how heroes are created, removed and looked up through HeroUserDataController and
 * MainGameHero. Scope registers the hero tables and supplies storage for each test. Owned heroes
 * live in LiveResourceStore, while the hero hired in each region is kept in the stored hero
 * record, and several tests show that the two can change independently.
 */
using Corvane.Engine.Maths;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tests.Storage;

namespace Corvane.Game.Tests.Facades;

public sealed class HeroFacadeTests
{
    static StorageScope Scope()
    {
        var scope = new StorageScope();
        // Hero_Vale has rows for regions 2 and 3, so a test can tell that its first row decides
        // the region. Only Hero_Vale gets a health row, in the table after this one.
        ConfigHeroGeneral
            .FromRows([
                new()
                {
                    HeroName = "Hero_Ryker",
                    FragmentHero = "FRAG_RYKER",
                    Region = 1,
                    Rarity = RARITY_TYPE.BLUE_RARITY,
                },
                new()
                {
                    HeroName = "Hero_Vale",
                    FragmentHero = "FRAG_VALE",
                    Region = 2,
                    Rarity = RARITY_TYPE.GREEN_RARITY,
                },
                new()
                {
                    HeroName = "Hero_Vale",
                    FragmentHero = "FRAG_VALE",
                    Region = 3,
                },
            ])
            .Singleton();
        ConfigHero.FromRows([new() { HeroName = "Hero_Vale", HP = 250 }]).Singleton();
        return scope;
    }

    [Fact]
    public void CreatingAnOwnedHeroKeepsItButRecordsItsFirstRegionAgain()
    {
        using var scope = Scope();
        HeroUserDataController.Pub_CreateHero("Hero_Vale");
        var live = LiveResourceStore.Instance.HeroesUserData["Hero_Vale"];
        // A new hero starts at level 1, evolution 1 and no experience.
        Assert.Equal((1, 1, 0), (live.Level, live.LevelEvolve, live.EXP));
        live.Level = 7;
        live.LevelEvolve = 6;
        // Emptying the hire data shows whether the calls below write it again for a hero that is
        // already owned.
        UserData.HERO.Value.HeroHireRegion.Clear();

        MainGameHero.UnlockByUsingHero("Hero_Vale");
        HeroUserDataController.Pub_CreateHero("Hero_Vale");

        Assert.Same(live, LiveResourceStore.Instance.HeroesUserData["Hero_Vale"]);
        Assert.Equal(7, live.Level);
        // Only region 2, from the first row, is recorded; region 3 gets no entry.
        Assert.Equal(new Dictionary<int, string> { [2] = "Hero_Vale" }, UserData.HERO.Value.HeroHireRegion);
        // The live evolution of 6 set above is the lowest to get this colour, since 5 still gives
        // white.
        Assert.Equal(MainGameHero.ColorName6Star, MainGameHero.GetColorName("Hero_Vale"));
        Assert.Equal(1, HeroUserDataController.CountOwnedHero());
    }

    [Fact]
    public void AHeroNotOwnedReadsAsEvolutionOneInWhite()
    {
        using var scope = Scope();

        // A missing hero reads as evolution 1 and not 0, unlike a drone that is not owned.
        Assert.Equal(1, MainGameHero.GetEvolHeroFromHeroName("Hero_Ryker"));
        Assert.Equal(Colour.White, MainGameHero.GetColorName("Hero_Ryker"));
        Assert.Equal(Colour.White, MainGameHero.GetColorNameByEvolve(5));
        Assert.Equal(MainGameHero.ColorName6Star, MainGameHero.GetColorNameByEvolve(6));
    }

    [Fact]
    public void RemovingTakesTheHeroOutOfTheLiveTableOnly()
    {
        using var scope = Scope();
        HeroUserDataController.Pub_CreateHero("Hero_Ryker");

        // An empty name is accepted and removes nothing.
        HeroUserDataController.Pub_RemoveOwnedHero("");
        HeroUserDataController.Pub_RemoveOwnedHero("Hero_Ryker");

        Assert.False(HeroUserDataController.IsOwnedHero("Hero_Ryker"));
        // The hire record is not cleaned up, so it cannot serve as proof that the hero is owned.
        Assert.Equal("Hero_Ryker", UserData.HERO.Value.HeroHireRegion[1]);
    }

    [Fact]
    public void WithoutASingleRecordTheBattleHeroIsTheDefault()
    {
        using var scope = Scope();
        // With the whole record null, the property has to fall back to the default name and not
        // throw.
        UserData.SINGLE.Value = null!;

        Assert.Equal(MainGame.DefaultHeroName, HeroUserDataController.CurrentBattleHero);
    }

    [Fact]
    public void LookUpsOfUnknownNamesGiveNeutralValues()
    {
        using var scope = Scope();

        Assert.Equal("Hero_Vale", MainGameHero.GetHeroNameFromFragmentName("FRAG_VALE"));
        Assert.Equal(RARITY_TYPE.GREEN_RARITY, MainGameHero.GetRarityHeroFragment("FRAG_VALE"));
        // Has to run before the failed look-ups below, because those add this very message to the
        // scope's errors.
        Assert.DoesNotContain(scope.Errors, e => e.Contains("Khong ton tai"));

        Assert.Equal("", MainGameHero.GetHeroNameFromFragmentName("FRAG_NONE"));
        Assert.Contains(scope.Errors, e => e.EndsWith("Khong ton tai hero fragment name FRAG_NONE"));
        Assert.Null(MainGameHero.GetHeroSpriteFromFragmentName(HERO_SPRITE_TYPE.AVATAR, "FRAG_NONE"));
        Assert.Equal(RARITY_TYPE.UNKNOWN, MainGameHero.GetRarityHeroFragment("FRAG_NONE"));
        Assert.Equal(RARITY_TYPE.UNKNOWN, MainGameHero.GetRarityFromHeroName("Nobody"));
        Assert.Equal("", MainGameHero.GetFragmentNameFromHeroName("Nobody"));
        Assert.False(MainGameHero.IsHaveHeroInConfig(""));
        Assert.True(MainGameHero.TryGetConfigHeroInRegion(2, out var row));
        Assert.Equal("Hero_Vale", row.HeroName);
        Assert.False(MainGameHero.TryGetConfigHeroInRegion(9, out _));
        // The hero is not owned in this test, so the 250 comes from the configured health; a name
        // without a row gives 0.
        Assert.Equal(250, HeroUserDataController.GetCurHpHero("Hero_Vale"));
        Assert.Equal(0, HeroUserDataController.GetCurHpDefaultHero("Nobody"));
    }
}
