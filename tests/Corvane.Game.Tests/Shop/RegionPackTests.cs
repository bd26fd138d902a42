/*
 * Runs the static reward, region pack and discount managers against config tables and player data
 * held in memory. The constructor installs the shared tables with FromRows(...).Singleton() and
 * marks a few items as owned. Each test then adds the pack or discount rows it needs and calls a
 * manager, which reads that shared state instead of taking it as arguments. Tables must therefore
 * be installed before the call that uses them, and Dispose resets the pack manager before it ends
 * the storage scope.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Drones;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Heroes;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Storage;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Shop;

/// <summary>Owned items turned into gold, the region pack's grant and the region discount lookup.</summary>
public sealed class RegionPackTests : IDisposable
{
    const string OwnedGun = "RIFLE_OWNED";
    const string NewGun = "RIFLE_NEW";
    const string FreeGun = "RIFLE_FREE"; // owned, but without a compensation
    const string Hero = "Vance";
    const string Skin = "Vance_Ranger";

    /// <summary>
    /// Field initialisers run before the constructor body, so the scope already exists when the
    /// constructor writes user data and marks items as owned.
    /// </summary>
    readonly StorageScope scope = new();

    public RegionPackTests()
    {
        UserData.GUN.Value = new GunUserData();
        RegionIAPPacksManager.ResetState();
        // The three guns have different compensations, 300, 250 and 0, so a wrong amount shows
        // which gun it was taken from.
        GunConfig.FromRows([Gun(1, OwnedGun, 300), Gun(2, NewGun, 250), Gun(3, FreeGun, 0)]).Singleton();
        ConfigHeroGeneral
            .FromRows([
                new()
                {
                    HeroName = Hero,
                    Region = 1,
                    GoldCompensate = 700,
                },
            ])
            .Singleton();
        ConfigHeroSkinGeneral
            .FromRows([
                new()
                {
                    FragmentSkinHero = Skin,
                    ForHeroName = Hero,
                    GoldCompensate = 200,
                },
            ])
            .Singleton();
        // Drone 5 has a compensation of 400 but is not given to the player, so the refusal
        // expected for "5" comes from ownership and not from a missing row.
        ConfigDrone
            .FromRows([
                new()
                {
                    ID = 5,
                    Region = 1,
                    GoldCompensate = 400,
                },
            ])
            .Singleton();
        // Two guns and the skin are owned from here on. NewGun, the hero and the drone are not,
        // and the theory below counts on that for its refusals.
        GunManager.AddGunCanUse(OwnedGun);
        GunManager.AddGunCanUse(FreeGun);
        MainGameHeroSkin.CreateSkinHero(Skin);
    }

    public void Dispose()
    {
        RegionIAPPacksManager.ResetState();
        scope.Dispose();
    }

    /// <summary>
    /// Buy_Gold is the same 1000 for each gun and differs from all the compensations used, so an
    /// amount wrongly taken from the price would fail the assertions.
    /// </summary>
    static GunConfigData Gun(int index, string name, int compensation) =>
        new()
        {
            index = index,
            GunName = name,
            Region = 1,
            Buy_Gold = 1000,
            GoldCompensate = compensation,
        };

    static GeneralResourceData R(GAME_TYPE type, string name, long quantity = 1) => new(type, name, quantity);

    /// <summary>
    /// Flattens the list into one string, so a single comparison checks kinds, names, quantities
    /// and order together. A null entry throws here and is not skipped.
    /// </summary>
    static string Show(IEnumerable<GeneralResourceData?> list) =>
        string.Join(", ", list.Select(r => $"{r!.GameType}:{r.ResourceName}:{r.Quantity}"));

    [Theory]
    [InlineData(GAME_TYPE.GUN_NAME, OwnedGun, true, 300)]
    [InlineData(GAME_TYPE.GUN_NAME, NewGun, false, 0)]
    [InlineData(GAME_TYPE.GUN_NAME, FreeGun, false, 0)] // owned with compensation 0: granted again
    [InlineData(GAME_TYPE.HERO_SKIN, Skin, true, 200)]
    [InlineData(GAME_TYPE.HERO_NAME, Hero, false, 0)]
    [InlineData(GAME_TYPE.DRONE, "5", false, 0)]
    [InlineData(GAME_TYPE.DRONE, "five", false, 0)] // not a number: never compensated
    [InlineData(GAME_TYPE.RESOURCE_TYPE, "GOLD", false, 0)]
    public void A_reward_is_compensated_only_when_owned_with_a_compensation(
        GAME_TYPE type,
        string name,
        bool compensable,
        int gold
    )
    {
        // The reward has quantity 3, yet the owned gun is expected to give 300 and not 900: the
        // compensation is not multiplied by the quantity. The out amount is 0 whenever the answer
        // is false.
        Assert.Equal(compensable, CompensateGoldManager.CheckCompensable(R(type, name, 3), out int amount));
        Assert.Equal(gold, amount);
    }

    [Fact]
    public void Owned_items_become_one_gold_entry_granted_last()
    {
        // The constructor leaves the hero locked. Without this unlock its 700 would be missing
        // from the gold, and the hero would stay in the list as a reward.
        MainGameHero.UnlockByUsingHero(Hero);
        List<GeneralResourceData?>? list =
        [
            R(GAME_TYPE.GUN_NAME, OwnedGun),
            R(GAME_TYPE.HERO_SKIN, Skin),
            R(GAME_TYPE.RESOURCE_TYPE, "GOLD", 500),
            R(GAME_TYPE.HERO_NAME, Hero, 3), // owned: its compensation once, not three times
            R(GAME_TYPE.GUN_NAME, NewGun),
            R(GAME_TYPE.RESOURCE_TYPE, "CASH", 40),
        ];

        // The gold adds up as 300 for the gun, 200 for the skin, 500 already in the list and 700
        // for the hero, which makes 1700.
        CompensateGoldManager.GetListResourcesAfterCompensated(ref list);

        // Merged by kind (resources first), then the gold swapped with the last entry, the gun.
        Assert.Equal("GUN_NAME:RIFLE_NEW:1, RESOURCE_TYPE:CASH:40, RESOURCE_TYPE:GOLD:1700", Show(list!));
    }

    [Fact]
    public void Buying_a_pack_grants_the_pool_with_owned_items_as_gold_and_lists_what_was_received()
    {
        // The purchase arrives as an offer name only, and this row is what ties that name to
        // region 2 and so to the reward rows below.
        RegionPacksGeneralConfig.FromRows([new() { Region = 2, OfferName = "REGION_PACK_2" }]).Singleton();
        RegionPacksRewardConfig
            .FromRows([
                new()
                {
                    DummyID = 1,
                    Region = 2,
                    GameType = GAME_TYPE.GUN_NAME,
                    ResourceName = OwnedGun,
                    Quantity = 1,
                },
                new()
                {
                    DummyID = 2,
                    Region = 2,
                    GameType = GAME_TYPE.RESOURCE_TYPE,
                    ResourceName = "GOLD",
                    Quantity = 100,
                },
                new()
                {
                    DummyID = 3,
                    Region = 2,
                    GameType = GAME_TYPE.GUN_NAME,
                    ResourceName = NewGun,
                    Quantity = 1,
                },
                new()
                {
                    DummyID = 4,
                    Region = 3,
                    GameType = GAME_TYPE.GUN_NAME,
                    ResourceName = FreeGun,
                    Quantity = 1,
                },
            ])
            .Singleton();
        // The balance is compared with this reading, so the test does not depend on what a new
        // player starts with.
        long gold = UserStorage.Get("GOLD");

        RegionIAPPacksManager.CheckAnyPackBuySuccessToAddResource("region_pack_2"); // any letter case

        Assert.Equal(gold + 400, UserStorage.Get("GOLD")); // 100 and the owned gun's 300
        Assert.True(GunManager.IsGunCanUse(NewGun));
        // The list starts as null and is passed by ref, so the method has to supply it.
        List<GeneralResourceData>? pool = null;
        RegionIAPPacksManager.GetListRewardsPoolRegionPack(2, ref pool);
        // The pool still names the owned gun and the plain 100 gold: the conversion done by the
        // purchase has not altered the configured rewards. The region 3 row is left out.
        Assert.Equal("GUN_NAME:RIFLE_OWNED:1, RESOURCE_TYPE:GOLD:100, GUN_NAME:RIFLE_NEW:1", Show(pool!));
        // The unknown name has to be turned down without needing the result view, since null is
        // passed for it.
        Assert.False(RegionIAPPacksManager.CheckAddResourceToIAPResultView("REGION_PACK_9", null!));
    }

    [Fact]
    public void A_name_of_no_region_grants_nothing()
    {
        // One valid region row is present, so the names below fail because they do not match and
        // not because the table is empty.
        RegionPacksGeneralConfig.FromRows([new() { Region = 1, OfferName = "REGION_PACK_1" }]).Singleton();
        long gold = UserStorage.Get("GOLD");

        RegionIAPPacksManager.CheckAnyPackBuySuccessToAddResource("STARTER_PACK");
        RegionIAPPacksManager.CheckAnyPackBuySuccessToAddResource("");

        Assert.Equal(gold, UserStorage.Get("GOLD"));
        Assert.False(RegionIAPPacksManager.TryFindGeneralConfigDataFromOfferName("", out _));
    }

    [Theory]
    [InlineData(500, 400, 2)] // the cheaper active row
    [InlineData(400, 400, 1)] // equal prices: the earlier row
    public void The_cheapest_active_discount_of_a_gun_wins(double first, double second, int id)
    {
        // Row 1 has the gun's name in lower case, so the equal price case returns id 1 only if
        // names match in any letter case. Row 3 is the cheapest of all at 10 but belongs to
        // another gun.
        ConfigRegionDiscount
            .FromRows([
                Discount(1, OwnedGun.ToLowerInvariant(), first),
                Discount(2, OwnedGun, second),
                Discount(3, NewGun, 10),
            ])
            .Singleton();

        Assert.True(RegionDiscountManager.TryGetRegionDiscountDataByItemID(OwnedGun, out var row));
        Assert.Equal(id, row.Id);
    }

    [Fact]
    public void A_discount_row_of_id_zero_is_never_returned()
    {
        // The row of id 0 is the cheaper one. The lookup is expected to report nothing at all, and
        // does not fall back to row 4 at 300.
        ConfigRegionDiscount.FromRows([Discount(0, OwnedGun, 100), Discount(4, OwnedGun, 300)]).Singleton();

        Assert.False(RegionDiscountManager.TryGetRegionDiscountDataByItemID(OwnedGun, out var row));
        Assert.Equal(0, row.Id);
    }

    [Fact]
    public void The_purchase_dialogs_charge_the_discount_the_card_shows_when_rows_repeat_an_id()
    {
        // The id index keeps the first of the two rows; the card reads every row and shows the cheaper.
        ConfigRegionDiscount.FromRows([Discount(7, NewGun, 600), Discount(7, NewGun, 400)]).Singleton();
        // This gun's own gold price is 1000, so the 400 expected from both dialogs can come only
        // from a discount row.
        var gun = GunConfig.Instance!.Index_GunName[NewGun];

        Assert.True(RegionDiscountManager.TryGetRegionDiscountDataByItemID(NewGun, out var card));
        Assert.Equal(400, card.NewPrice);
        Assert.Equal(400, DialogConfirmBuyWeaponView.PriceOf(gun));
        Assert.Equal(400, Corvane.Game.Screens.Dialogs.Guns.DialogGunRequiredView.ShownPrice(gun, NewGun).Shown);
    }

    /// <summary>
    /// The rows have no trigger condition and cover region 1 only. The tests treat all of them as
    /// active, which leaves id, gun and price to decide the result.
    /// </summary>
    static ConfigRegionDiscountData Discount(int id, string gun, double price) =>
        new()
        {
            Id = id,
            TriggerCondition = TRIGGER_CONDITION.NOTHING,
            Params = "",
            ItemId = gun,
            NewPrice = price,
            RegionMin = 1,
            RegionMax = 1,
        };
}
