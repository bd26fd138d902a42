/*
 * Checks how a product id becomes a resource pack, and the parsers and formatters around a
 * purchase: receipts, subscription sums, result order and button prices. Every test runs on a
 * fresh PurchaseWorld, which fills the shop tables and player records. Lookups keep their answers,
 * so a table or region must be changed before an id is first asked for. The button tests depend on
 * game time and step the world with Frames, 60 to the second.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Services;
using static Corvane.Game.Tests.Shop.PurchaseWorld;

namespace Corvane.Game.Tests.Shop;

/// <summary>Resolving product ids, reading receipts, the subscription sums and the buy button's prices.</summary>
public sealed class ProductCatalogueTests : IDisposable
{
    readonly PurchaseWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 20)]
    [InlineData(5, 10)] // no row covers region 5: the pack paid for keeps its first row
    public void A_store_pack_resolves_to_the_row_of_the_region(int region, long quantity)
    {
        // Set before the lookup, because the answer is cached per region. Region 1 falls in the
        // first row (quantity 10), regions 2 and 3 in the second (quantity 20).
        UserData.MISSION.Value.CurRegion = region;
        var pack = world.Manager.GetIAPResourceDataByProductID(SkipAds);
        Assert.Equal(IAP_GROUP_TYPE.GROUP_SHOP_IAP, pack.GroupType);
        Assert.Equal(quantity, Assert.Single(pack.GeneralResourceDataList).Quantity);
    }

    [Fact]
    public void Lookups_resolve_by_table_and_stay_cached_per_region()
    {
        Assert.Equal(IAP_GROUP_TYPE.GROUP_OFFER, world.Manager.GetIAPResourceDataByProductID(Offer).GroupType);
        Assert.Equal(IAP_GROUP_TYPE.GROUP_GENERAL, world.Manager.GetIAPResourceDataByProductID(Pass).GroupType);
        var unknown = world.Manager.GetIAPResourceDataByProductID("nothing");
        Assert.Equal(IAP_GROUP_TYPE.GROUP_UNKNOWN, unknown.GroupType);
        // The miss above is already cached, so an extension that arrives later with the same id
        // doesn't replace it: the next lookup returns the very same object.
        world.Manager.AddIAPPackageExtend(new EventIAPPackageExtend { ProductID = "nothing", Price = 1 });
        Assert.Same(unknown, world.Manager.GetIAPResourceDataByProductID("nothing"));
    }

    [Fact]
    public void A_subscription_wins_over_an_offer_of_the_same_id_and_rewards_sum_over_the_rows()
    {
        // Replaces the empty subscription table and borrows the offer's id, so two tables now
        // claim it. Rewards add up across rows: 10 from the first slot of row 1 plus 5 from the
        // second slot of row 2 gives 15, while the 99 in the third slot stays out.
        ShopIAPSubscriptionConfig
            .FromRows([
                new()
                {
                    index = 1,
                    IAPID_Android = Offer,
                    Reward1 = IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH,
                    Reward_Param1 = 10,
                },
                new()
                {
                    index = 2,
                    Reward2 = IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH,
                    Reward_Param2 = 5,
                    Reward3 = IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH,
                    Reward_Param3 = 99,
                },
            ])
            .Singleton();
        Assert.Equal(IAP_GROUP_TYPE.GROUP_SUBSCRIPTTION, world.Manager.GetIAPResourceDataByProductID(Offer).GroupType);
        var subscription = world.Manager.Subscription;
        Assert.Equal(15, subscription.GetRewardValue(IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH));
        // The last argument narrows the sum: 2 leaves only the 5, and 7, which matches nothing in
        // the table, gives 0 and no exception.
        Assert.Equal(5, subscription.GetRewardValuePromo(IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH, 2));
        Assert.Equal(0, subscription.GetRewardValuePromo(IAP_SUBSCRIPTION_REWARD.ADD_PERCENT_CAMPAIGN_CASH, 7));
    }

    [Theory]
    [InlineData("""{"Store":"AppleAppStore","TransactionID":"T-9","Payload":"x"}""", "T-9", -1)]
    [InlineData("""{"Store":"GooglePlay","TransactionID":"T","Payload":"{\"signature\":\"\"}"}""", "", -1)]
    [InlineData("""{"Store":"GooglePlay","Payload":"{}"}""", "", -1)]
    [InlineData("not json", "", -1)]
    [InlineData("", "", -1)]
    public void Receipts_that_name_no_purchase_give_no_order_or_state(string receipt, string order, long state)
    {
        // An Apple receipt gives its TransactionID as the order but no state, hence -1. A Google
        // order comes from inside the payload, so the outer "T" is no fallback, and text that is
        // empty or not JSON gives "" and -1 without an exception.
        var product = new StoreProduct("p", StoreProductType.Consumable, new(1, "USD", "$1", "", ""))
        {
            Receipt = receipt,
        };
        Assert.Equal(order, WnPaymentSystem.GetOrderIDFromProduct(product));
        Assert.Equal(state, WnPaymentSystem.GetPurchaseStateFromReceipt(product));
    }

    [Fact]
    public void A_google_receipt_gives_its_order_and_state()
    {
        var product = world.Delivery(SkipAds, "GPA.1", purchaseState: 2);
        Assert.Equal("GPA.1", WnPaymentSystem.GetOrderIDFromProduct(product));
        Assert.Equal(2, WnPaymentSystem.GetPurchaseStateFromReceipt(product));
    }

    [Fact]
    public void The_result_lists_currencies_guns_drones_and_drone_parts_before_the_rest()
    {
        GeneralResourceData E(GAME_TYPE type, string name) => new(type, name, 1);
        // Entries of one kind keep the order they came in, so GOLD stays ahead of CASH, while the
        // skin fragment falls to the end though it came first.
        var sorted = IAPResultView.SortForDisplay([
            E(GAME_TYPE.HERO_SKIN_FRAGMENT, "skin"),
            E(GAME_TYPE.RESOURCE_TYPE, "GOLD"),
            E(GAME_TYPE.GUN_NAME, "gun"),
            E(GAME_TYPE.DRONE_FRAGMENT, "3"),
            E(GAME_TYPE.RESOURCE_TYPE, "CASH"),
        ]);
        Assert.Equal(["GOLD", "CASH", "gun", "3", "skin"], sorted.Select(e => e.ResourceName));
    }

    [Fact]
    public void The_buy_button_formats_prices_and_the_price_before_a_discount()
    {
        // An unknown currency code gets the bare number with two decimals, so 12.5 becomes
        // "12.50". USD is checked with Contains, which leaves the symbol and its place open.
        Assert.Equal("12.50", IAPBuyPackage.FormatCurrency(12.5m, "XXQ"));
        Assert.Contains("4.99", IAPBuyPackage.FormatCurrency(4.99m, "USD"));
        world.Store.GetProduct(SkipAds)!.Metadata = new(4.99m, "USD", "$4.99", "", "");
        // The old price is worked back from the current one: 4.99 / (1 - 0.50) = 9.98. At 100
        // percent that divisor would be zero, so the price comes back unraised.
        Assert.Contains("9.98", IAPBuyPackage.GetOldPriceSaveOff(SkipAds, 50));
        Assert.Contains("4.99", IAPBuyPackage.GetOldPriceSaveOff(SkipAds, 100));
        Assert.Equal("", IAPBuyPackage.GetOldPriceSaveOff("nothing", 50));
    }

    [Fact]
    public void A_second_click_within_five_seconds_starts_no_second_purchase()
    {
        var button = new Engine.Scenes.SceneObject(world.World, "Buy").AddComponent<IAPBuyPackage>();
        button.productID = SkipAds;
        world.Frames(60 * 6); // the guard counts from 0 at start-up
        // The clicks fall at about 6, 9 and 12.5 seconds. The second is dropped; the third is 6.5
        // seconds after the first but only 3.5 after the dropped one, so a dropped click must not
        // restart the guard.
        button.ClickBuy();
        world.Frames(60 * 3);
        button.ClickBuy();
        world.Frames(30);
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));
        world.Frames(60 * 3);
        button.ClickBuy();
        world.Frames(40);
        Assert.Equal(20, Get(RESOURCE_TYPE.SKIP_ADS));
    }

    [Fact]
    public void The_buy_button_shows_the_table_price_until_the_store_gives_its_own()
    {
        // Has to differ from the 1.99 passed below, or the text couldn't show which source it came
        // from.
        world.Store.GetProduct(SkipAds)!.Metadata = new(2.49m, "USD", "$2.49", "", "");
        var holder = new Engine.Scenes.SceneObject(world.World, "Buy");
        var button = holder.AddComponent<IAPBuyPackage>();
        button.priceItem = new Engine.Scenes.SceneObject(world.World, "Price").AddComponent<Engine.UI.Text>();
        button.SetNewProductID("nothing", "1.99");
        world.Frames(60 * 6); // the price request gives up after 5 game seconds
        Assert.Equal("$1.99", button.priceItem.Value); // unknown to the store: the table price stays

        button.SetNewProductID(SkipAds, "1.99");
        world.Frames(2);
        Assert.Equal(IAPBuyPackage.FormatCurrency(2.49m, "USD"), button.priceItem.Value);
    }

    [Fact]
    public void A_store_that_fails_to_start_records_its_reason_and_a_later_start_can_still_succeed()
    {
        world.Store.FailInitWith = StoreInitFailureReason.PurchasingUnavailable;
        world.Payment.InitIAPSystem();
        world.Frames(2);
        Assert.Equal(StoreInitFailureReason.PurchasingUnavailable, world.Payment.LastInitFailedError);
        Assert.Contains(world.Errors, e => e.Contains("OnInitializeFailed PurchasingUnavailable"));

        // The under-way mark is cleared, so the next start is not swallowed.
        world.Store.FailInitWith = null;
        // Lines has been filling since before the world's own start, so only the growth by one
        // proves that this start succeeded.
        int before = world.Lines.Count(l => l.Text == "[WnPaymentSystem] OnInitialized");
        world.Payment.InitIAPSystem();
        world.Frames(2);
        Assert.Equal(before + 1, world.Lines.Count(l => l.Text == "[WnPaymentSystem] OnInitialized"));
    }
}
