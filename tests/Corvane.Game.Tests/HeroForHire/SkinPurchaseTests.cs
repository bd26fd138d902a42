/*
 * Checks buying a skin, raising its evolution, and the texts for prices, bonuses and power
 * changes. The purchase tests call Scope first, which fills the config tables and then replaces
 * the saved hero and skin data with new records. They build a screen component with Panel, give it
 * the skin name, set the gold and call the confirm handler, then read the result from UserStorage
 * and MainGameHeroSkin. The text tests call static formatters and need no scope.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.HeroForHire;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tests.Storage;

namespace Corvane.Game.Tests.HeroForHire;

public sealed class SkinPurchaseTests
{
    const string Hero = "Hero_Vale",
        Skin = "SKIN_VALE_1";

    static readonly string[] HeroNames = [MainGame.DefaultHeroName, Hero];

    static StorageScope Scope()
    {
        var scope = new StorageScope();
        // The power shown after a change reads each hero's damage factor.
        ConfigHeroDamageBuff
            .FromRows([
                .. HeroNames.Select(static n => new ConfigHeroDamageBuffData { HeroName = n, DPSBuffEquip = 1 }),
            ])
            .Singleton();
        ConfigHeroGeneral.FromRows([new() { HeroName = Hero, Region = 1 }]).Singleton();
        ConfigHeroSkinGeneral
            .FromRows([
                new()
                {
                    FragmentSkinHero = "SKIN_VALE_0",
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.DEFAULT,
                },
                new()
                {
                    FragmentSkinHero = Skin,
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                    Price = 300,
                },
            ])
            .Singleton();
        // The cost of an upgrade stands in the row of the evolution it leads to: going from 1 to 2
        // costs the 5000 of row 2. There is no row 3, which makes evolution 2 the last.
        ConfigHeroSkinEvolve
            .FromRows([
                new()
                {
                    Index = 1,
                    FragmentSkinHero = Skin,
                    EvolutionStart = 1,
                },
                new()
                {
                    Index = 2,
                    FragmentSkinHero = Skin,
                    EvolutionStart = 2,
                    Evol_Require_Gold = 5000,
                },
            ])
            .Singleton();
        ConfigHeroSkinDamageBuff
            .FromRows([
                new()
                {
                    index = 1,
                    FragmentSkinHero = Skin,
                    EvolutionStart = 1,
                    DPSBuff = 1.05f,
                },
                new()
                {
                    index = 2,
                    FragmentSkinHero = Skin,
                    EvolutionStart = 2,
                    DPSBuff = 1.1f,
                },
            ])
            .Singleton();
        // New records after the tables are in place, so no test starts with a hero or skin already
        // owned.
        UserData.HERO.Value = new HeroUserData();
        UserData.SKINHERO.Value = new SkinHeroUserData();
        return scope;
    }

    /// <summary>
    /// Names the scene object after the component type; the component is live in the world on
    /// return, and the caller sets its fields before calling a handler.
    /// </summary>
    static T Panel<T>(World world)
        where T : Behaviour, new() => new SceneObject(world, typeof(T).Name).AddComponent<T>();

    static void SetGold(long gold) =>
        UserStorage.Set_Cheat_Only(UserStorage.StorageKey(RESOURCE_TYPE.GOLD), gold, "test", "");

    /// <summary>
    /// The skin costs 300: one gold less changes neither the gold nor the ownership, and the exact
    /// price is accepted and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(299, 299, false)]
    [InlineData(300, 0, true)]
    public void ABuySpendsTheSkinsGoldOnlyWhenTheGoldCoversIt(long gold, long left, bool owned)
    {
        using var scope = Scope();
        var world = new World();
        var card = Panel<HireHeroMainUISkinView>(world);
        card.skinName = Skin;
        card.heroName = Hero;
        SetGold(gold);
        card.OnBtnBuyConfirm();
        Assert.Equal(left, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal(owned, MainGameHeroSkin.IsSkinOwner(Skin));
    }

    [Fact]
    public void AnUpgradeShortOfGoldSpendsNothingAndTheLastEvolutionHasNoUpgrade()
    {
        using var scope = Scope();
        var world = new World();
        // A created skin starts at evolution 1, so the price asked for below is that of evolution
        // 2.
        MainGameHeroSkin.CreateSkinHero(Skin);
        var up = Panel<HireHeroUpSkin>(world);
        up.skinName = Skin;
        Assert.Equal(5000, HireHeroUpSkin.UpgradePrice(Skin));

        SetGold(4999);
        up.OnBtnUpConfirm();
        Assert.Equal(1, MainGameHeroSkin.GetCurEvolveSkin(Skin));
        Assert.Equal(4999, UserStorage.Get(RESOURCE_TYPE.GOLD));

        // Enough gold for two upgrades at 5000 each. The 5000 left after the first shows that the
        // second confirm is refused because no evolution follows, not because gold is short.
        SetGold(10000);
        up.OnBtnUpConfirm();
        Assert.Equal(2, MainGameHeroSkin.GetCurEvolveSkin(Skin));
        Assert.Equal(5000, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.False(MainGameHeroSkin.IsSkinCanUp(Skin));

        // A second confirm at the last evolution buys nothing.
        up.OnBtnUpConfirm();
        Assert.Equal(5000, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal(2, MainGameHeroSkin.GetCurEvolveSkin(Skin));
    }

    /// <summary>
    /// The sale price is the price times 1.1: 12500 gives 13750. Zero stays a plain 0 in both
    /// texts.
    /// </summary>
    [Theory]
    [InlineData(12500, "12,500", "13,750")]
    [InlineData(0, "0", "0")]
    public void PricesShowThousandsSeparatorsAndTheSalePriceATenthAbove(long price, string shown, string sale)
    {
        // The separator depends on the current UI culture, so the test fixes it to en-US and puts
        // the old one back in finally, even when an assertion fails; otherwise later tests on this
        // thread could see it.
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(shown, HeroScreenTexts.Price(price));
            Assert.Equal(sale, HeroScreenTexts.PriceSale(price));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = culture;
        }
    }

    /// <summary>
    /// The text is the part above 1, times 100. As floats, 1.15 and 1.05 are stored slightly below
    /// their written values, so the result has to be rounded; cutting off the fraction could give
    /// 14 and 4.
    /// </summary>
    [Theory]
    [InlineData(1.15f, "+15%")]
    [InlineData(1.05f, "+5%")]
    [InlineData(1f, "+0%")]
    public void ABonusReadsAsWholePercent(float multiplier, string text) =>
        Assert.Equal(text, HeroScreenTexts.Bonus(multiplier));

    /// <summary>
    /// A loss is red and no change is white, while a gain carries no colour tag and no plus sign.
    /// </summary>
    [Theory]
    [InlineData(-3, "<color=red>(-3)</color>")]
    [InlineData(0, "<color=white>(0)</color>")]
    [InlineData(12, "(12)")]
    public void APowerChangeIsFormattedBySign(double value, string text) =>
        Assert.Equal(text, HireHeroMainUI.FormatPowerChange(value));
}
