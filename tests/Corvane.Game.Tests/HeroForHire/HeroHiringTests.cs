/*
 * Checks hiring a hero for a region, the skins listed for that hero, and wearing a skin. Each test
 * first calls Scope, which opens a StorageScope and then registers the damage, hero and skin
 * tables as singletons for the screens to read. The tests call the screen classes directly and
 * read the outcome back from UserStorage, UserData, MainGameHero and MainGameHeroSkin. Each holds
 * the scope in a using declaration, so it stays open until the last assertion has run.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tests.Storage;

namespace Corvane.Game.Tests.HeroForHire;

public sealed class HeroHiringTests
{
    const string Hero = "Hero_Kite";

    /// <summary>
    /// The default hero is listed although no test hires it, so that its damage factor can be
    /// looked up too.
    /// </summary>
    static readonly string[] HeroNames = [MainGame.DefaultHeroName, "Hero_Base", Hero];

    static StorageScope Scope()
    {
        var scope = new StorageScope();
        // The power shown after a change reads each hero's damage factor.
        ConfigHeroDamageBuff
            .FromRows([
                .. HeroNames.Select(static n => new ConfigHeroDamageBuffData { HeroName = n, DPSBuffEquip = 1 }),
            ])
            .Singleton();
        ConfigHeroGeneral
            .FromRows([
                new() { HeroName = "Hero_Base", Region = 1 },
                new()
                {
                    HeroName = Hero,
                    Region = 2,
                    Price = 2500,
                },
            ])
            .Singleton();
        // BASE_A sits between Kite's rows, so a list that ignored ForHeroName would fail; KITE_0
        // is the default skin, which the card list leaves out.
        ConfigHeroSkinGeneral
            .FromRows([
                new()
                {
                    FragmentSkinHero = "KITE_0",
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.DEFAULT,
                },
                new()
                {
                    FragmentSkinHero = "KITE_A",
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                },
                new()
                {
                    FragmentSkinHero = "BASE_A",
                    ForHeroName = "Hero_Base",
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                },
                new()
                {
                    FragmentSkinHero = "KITE_B",
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                },
                new()
                {
                    FragmentSkinHero = "KITE_C",
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                },
            ])
            .Singleton();
        return scope;
    }

    static void SetGold(long gold) =>
        UserStorage.Set_Cheat_Only(UserStorage.StorageKey(RESOURCE_TYPE.GOLD), gold, "test", "");

    /// <summary>
    /// The price is 2500: gold of 2499 is one short and stays untouched, while exactly 2500 is
    /// enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(2499, 2499, false)]
    [InlineData(2500, 0, true)]
    public void HiringSpendsThePriceAndRecordsTheHeroForItsRegion(long gold, long left, bool hired)
    {
        using var scope = Scope();
        var buy = new SceneObject(new World(), "Buy").AddComponent<HireHeroBuy>();
        buy.configHeroGeneralData = HireHeroMainUI.HeroOfRegion(2);
        SetGold(gold);
        buy.OnBtnConfirmBuy();
        Assert.Equal(left, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal(hired, MainGameHero.IsOwnedHero(Hero));
        Assert.Equal(hired, UserData.HERO.Value.HeroHireRegion.GetValueOrDefault(2) == Hero);
        // Region 1 belongs to Hero_Base, so a hire in region 2 must not add an entry for it.
        Assert.False(UserData.HERO.Value.HeroHireRegion.ContainsKey(1));
    }

    [Fact]
    public void TheCardsShowTheHerosNonDefaultSkinsInTableOrder()
    {
        using var scope = Scope();
        Assert.Equal(["KITE_A", "KITE_B", "KITE_C"], HireHeroMainUI.ShownSkins(Hero));
        Assert.Equal(Hero, HireHeroMainUI.HeroOfRegion(2).HeroName);
        // A region without a row yields an object whose HeroName is null, not a null object.
        Assert.Null(HireHeroMainUI.HeroOfRegion(3).HeroName);
    }

    [Fact]
    public void OnlyAnOwnedSkinIsWorn()
    {
        using var scope = Scope();
        var view = new SceneObject(new World(), "View").AddComponent<HeroForHireView>();
        // KITE_A is not owned yet, so this call leaves the default skin on; after CreateSkinHero
        // the same call takes effect.
        view.EquipSkin(Hero, "KITE_A");
        Assert.Equal("KITE_0", MainGameHeroSkin.GetCurFragmentSkinHero(Hero));
        MainGameHeroSkin.CreateSkinHero("KITE_A");
        view.EquipSkin(Hero, "KITE_A");
        Assert.Equal("KITE_A", MainGameHeroSkin.GetCurFragmentSkinHero(Hero));
    }
}
