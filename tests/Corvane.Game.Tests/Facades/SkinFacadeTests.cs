/*
 * Checks the skin facade: who owns a skin, which one a hero wears, how evolution is bounded, and
 * what unlocking costs. Scope registers the hero, skin, evolution, damage and bundle tables that
 * the facade joins by fragment, hero or resource name. Owned skins are entries in the live store,
 * worn skins are kept in the stored skin record, and hired skins in the stored hero record. A
 * default skin counts as owned with no entry at all.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Storage;

namespace Corvane.Game.Tests.Facades;

public sealed class SkinFacadeTests
{
    const string Hero = "Hero_Vale",
        Default = "SKIN_VALE_0",
        Bought = "SKIN_VALE_1",
        Other = "SKIN_RYKER_1";

    /// <summary>
    /// Goes through the store at each use, so tests can plant or inspect ownership entries
    /// directly.
    /// </summary>
    static Dictionary<string, ProtectedSkinHeroDetailUserData> Live => LiveResourceStore.Instance.SkinsHeroUserData;

    /// <summary>
    /// Builds tables around one hero with a default and a purchasable skin, plus a purchasable skin
    /// of another hero for the refusal cases. The caller must dispose the scope.
    /// </summary>
    static StorageScope Scope()
    {
        var scope = new StorageScope();
        ConfigHeroGeneral
            .FromRows([new() { HeroName = "Hero_Ryker", Region = 1 }, new() { HeroName = Hero, Region = 2 }])
            .Singleton();
        ConfigHeroSkinGeneral
            .FromRows([
                new()
                {
                    FragmentSkinHero = Default,
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.DEFAULT,
                    ResourceNameSkin = "vale_a",
                },
                new()
                {
                    FragmentSkinHero = Bought,
                    ForHeroName = Hero,
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                    Rarity = RARITY_TYPE.MAGENTA_RARITY,
                    ResourceNameSkin = "vale_b",
                },
                new()
                {
                    FragmentSkinHero = Other,
                    ForHeroName = "Hero_Ryker",
                    SkinStatus = SKIN_HERO_STT.ACTIVE,
                },
            ])
            .Singleton();
        // The needs of 10 and 30 differ, so the tests can tell which evolution's row a method
        // reads. The default skin has no row here.
        ConfigHeroSkinEvolve
            .FromRows([
                new()
                {
                    Index = 1,
                    FragmentSkinHero = Bought,
                    EvolutionStart = 1,
                    Evol_Require_Material_Count = 10,
                },
                new()
                {
                    Index = 2,
                    FragmentSkinHero = Bought,
                    EvolutionStart = 2,
                    Evol_Require_Material_Count = 30,
                },
            ])
            .Singleton();
        ConfigHeroSkinDamageBuff
            .FromRows([
                new()
                {
                    index = 1,
                    FragmentSkinHero = Bought,
                    EvolutionStart = 1,
                    DPSBuff = 5,
                },
                new()
                {
                    index = 2,
                    FragmentSkinHero = Bought,
                    EvolutionStart = 2,
                    DPSBuff = 9,
                },
            ])
            .Singleton();
        ConfigPerk3DBundles.FromRows([new() { BundleName = "vale_b", BundleAddition = "perk_vale_b" }]).Singleton();
        return scope;
    }

    [Fact]
    public void ADefaultSkinIsOwnedWithoutAnEntryAndDoesNotEvolve()
    {
        using var scope = Scope();

        Assert.True(MainGameHeroSkin.IsSkinOwner(Default));
        Assert.False(MainGameHeroSkin.IsSkinOwner(Bought));
        Assert.Equal(1, MainGameHeroSkin.GetCurEvolveSkin(Default));
        // Raising a default skin does nothing; in particular it must not create a live entry, as
        // the next assert shows.
        MainGameHeroSkin.SetAddCurEvolveSkin(Default);
        Assert.Empty(Live);
        // Nothing has been put on, so the hero's default skin is the answer. A hero the tables
        // lack gives an empty name.
        Assert.Equal(Default, MainGameHeroSkin.GetCurFragmentSkinHero(Hero));
        Assert.Equal("", MainGameHeroSkin.GetCurFragmentSkinHero("Nobody"));
    }

    [Fact]
    public void AStoredEvolutionAboveTwoIsLoweredToTwo()
    {
        using var scope = Scope();
        Live[Bought] = new ProtectedSkinHeroDetailUserData { Evolution = 5 };

        // This read also writes: the stored 5 becomes 2 in the live entry, as the next assert
        // shows.
        Assert.Equal(2, MainGameHeroSkin.GetCurEvolveSkin(Bought));
        Assert.Equal(2, Live[Bought].Evolution);
        Assert.False(MainGameHeroSkin.IsSkinCanUp(Bought));
        // At evolution 2 there is no next step, so the need is 0, not the 30 of the row for
        // evolution 2.
        Assert.Equal(0, MainGameHeroSkin.GetTotalFragmentToNextEvolveByFragment(Bought));
        // With no evolution passed, the current one is used, which picks the second row and its 9.
        Assert.Equal(9, MainGameHeroSkin.GetConfigHeroSkinDamageBuff(Bought).DPSBuff);
    }

    [Fact]
    public void WearingNeedsAnOwnedSkinOfThatHero()
    {
        using var scope = Scope();
        var worn = UserData.SKINHERO.Value.HeroNameSkinName;
        // Planted directly so that the skin is owned although it belongs to Hero_Ryker.
        Live[Other] = new ProtectedSkinHeroDetailUserData { Evolution = 1 };

        // Each call breaks one condition: this skin is owned but is another hero's, and the next
        // is the right hero's but not owned yet. Both are ignored without an exception.
        MainGameHeroSkin.UseSkinHero(Hero, Other);
        MainGameHeroSkin.UseSkinHero(Hero, Bought);
        Assert.Empty(worn);

        MainGameHeroSkin.CreateSkinHero(Bought);
        MainGameHeroSkin.UseSkinHero(Hero, Bought);
        Assert.Equal(Bought, MainGameHeroSkin.GetCurFragmentSkinHero(Hero));
        Assert.Equal("Hero", MainGameHeroSkin.GetHeroTemplateSkinHero(Hero));
        // The worn skin leads to its resource name "vale_b", and the bundle table maps that to
        // "perk_vale_b".
        Assert.Equal("perk_vale_b", MainGameHeroSkin.GetCurSkinPerkBundleByHero(Hero));
    }

    [Fact]
    public void CreatingTwiceKeepsOneHireEntry()
    {
        using var scope = Scope();

        MainGameHeroSkin.CreateSkinHero(Bought);
        // Raised above the starting value, so a second create that rebuilt the entry would show up
        // as a drop to 1.
        Live[Bought].Evolution = 2;
        MainGameHeroSkin.CreateSkinHero(Bought);

        // The hire list is kept under the region of the skin's hero, here 2 for Hero_Vale.
        Assert.Equal([Bought], UserData.HERO.Value.SkinHireRegion[2]);
        Assert.Equal(2, Live[Bought].Evolution);
    }

    /// <summary>
    /// The price is the 30 of the row for evolution 2, not the 10 of evolution 1. Holding 29 fails
    /// and must leave the balance untouched; holding 30 succeeds and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void UnlockingSpendsExactlyTheNeedOfEvolutionTwo(long held, bool unlocks)
    {
        using var scope = Scope();
        UserStorage.Add(Bought, held, "test");

        Assert.Equal(unlocks, MainGameHeroSkin.IsCanUnlockByFragment(Bought));
        Assert.Equal(unlocks, MainGameHeroSkin.UnlockByFragment(Bought));

        Assert.Equal(unlocks, MainGameHeroSkin.IsSkinOwner(Bought));
        Assert.Equal(unlocks ? 0 : held, UserStorage.Get(Bought));
        if (unlocks)
        {
            // A balance spent down to 0 has its key removed instead of being stored as 0.
            Assert.False(scope.Live.ContainsKey(Bought));
            // The new skin starts at evolution 1, even though the price came from the row for
            // evolution 2.
            Assert.Equal(1, MainGameHeroSkin.GetCurEvolveSkin(Bought));
            Assert.False(MainGameHeroSkin.UnlockByFragment(Bought));
        }
    }

    [Fact]
    public void UnknownOrDisabledSkinsGiveNeutralValues()
    {
        using var scope = Scope();

        Assert.Equal(RARITY_TYPE.MAGENTA_RARITY, MainGameHeroSkin.GetRarityFromFragment(Bought));
        Assert.Equal(RARITY_TYPE.UNKNOWN, MainGameHeroSkin.GetRarityFromFragment("NONE"));
        Assert.Equal("", MainGameHeroSkin.GetHeroNameByFragSkin("NONE"));
        // Row look-ups that miss give a row with index 0, so callers can read fields without a
        // null check.
        Assert.Equal(0, MainGameHeroSkin.GetSkinEvolveByFra("NONE", 2).Index);
        Assert.Equal(0, MainGameHeroSkin.GetConfigHeroSkinDamageBuff("NONE", 1).index);
        // The default skin's resource "vale_a" has no row in the bundle table, which yields an
        // empty name.
        Assert.Equal("", MainGameHeroSkin.GetSkinPerkBundleBySkinFragment(Default));
        Assert.False(MainGameHeroSkin.IsSkinOwner(null!));
    }

    [Fact]
    public void TheBadgeAsksForTheFirstUnownedSkinWithAnEvolutionOneRow()
    {
        using var scope = Scope();
        Assert.False(MainGameHeroSkin.HaveCanUnlockSkinNotify(Hero));

        // Ten fragments match the need in the row for evolution 1, and that is what the badge
        // compares with. The default skin is passed over because it already counts as owned.
        UserStorage.Add(Bought, 10, "test");
        Assert.True(MainGameHeroSkin.HaveCanUnlockSkinNotify(Hero));
        Assert.False(MainGameHeroSkin.HaveCanUnlockSkinNotify("Nobody"));
    }
}

/// <summary>
/// Checks the order in which a skin row's numbers are laid out for the effect text: stacks,
/// cooldown, skill points and delay, then the row's own effect values.
/// </summary>
public sealed class HeroSkinUtilTests
{
    [Fact]
    public void TheFourFixedValuesComeBeforeTheEffectValues()
    {
        var row = new ConfigHeroSkinEvolveData
        {
            ActiveEffectDefaultStacks = 2,
            ActiveEffectStackCooldown = 1.5f,
            ActiveEffectMaxSkillPoint = 4,
            ActiveEffectActivationDelay = 0.25f,
            ActiveEffectValues = [10, 20, 30],
        };

        // The first effect value therefore sits at position 4 of the result, so text that refers
        // to values by position depends on the four before it.
        Assert.Equal([2, 1.5f, 4, 0.25f, 10f, 20f, 30f], HeroSkinUtil.GetActiveEffectLocalizeValues(row)!);
        // A default row has no effect values array, and the result is null instead of four zeros.
        Assert.Null(HeroSkinUtil.GetActiveEffectLocalizeValues(default));
    }
}
