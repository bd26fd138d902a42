/*
 * Opens the real store template against small tables and checks which cards, groups and tabs
 * result. The constructor sets region 4, the packs and the offers; Open then passes the wanted
 * group by session, pushes the screen and runs enough frames for it to settle on a tab. Data that
 * decides what is listed must therefore be in place before Open. Later changes reach the store
 * through its cards' own checks and through purchase events.
 */
using Corvane.Content.Screens.Store;
using Corvane.Engine.Assets;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Store;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The store screen through its real template: which cards it builds, which tab it opens on.</summary>
public sealed class StoreScreenTests : IDisposable
{
    readonly DialogWorld world = new();

    public StoreScreenTests()
    {
        IAPStoreLayout.Register();
        // Region 4 decides the list: packs 1 (1 to 99) and 3 (3 to 5) contain it, while packs 2 (5
        // to 9) and 4 (6 to 9) do not. That leaves the cash group empty.
        UserData.MISSION.Value = new MissionUserData { CurRegion = 4 };
        UserData.OFFER.Value = new OfferData();
        UserData.IAP.Value = new IAPUserData();
        ShopIAPConfig
            .FromRows([
                Pack(1, IAP_SHOP_TYPE.IAP_GOLD, "GOLD", 1, 99),
                Pack(2, IAP_SHOP_TYPE.IAP_GOLD, "GOLD", 5, 9), // from region 5 only
                Pack(3, IAP_SHOP_TYPE.IAP_GOLD, "GOLD", 3, 5, small: true),
                Pack(4, IAP_SHOP_TYPE.IAP_CASH, "CASH", 6, 9), // not in region 4
            ])
            .Singleton();
        OfferSettings
            .FromRows([
                new OfferSettingsData
                {
                    // Both offers wait on mission 1001, which has no result yet, so none is on
                    // sale until a test records one. The second has a name for which the store has
                    // no card.
                    DummyIndex = 1,
                    OfferName = "STARTER_PACK",
                    Condition = OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE,
                    ConditionValue = "1001",
                    LifeTime = 3600,
                },
                new OfferSettingsData
                {
                    DummyIndex = 2,
                    OfferName = "SOME_OTHER_OFFER",
                    Condition = OFFER_PARAM.WIN_OR_LOSE_MISSIONS_INCLUDE,
                    ConditionValue = "1001",
                },
            ])
            .Singleton();
    }

    public void Dispose()
    {
        // Assets are kept statically, so a template loaded by one test would otherwise still be
        // there for the next.
        Assets.Unload(IAPStoreView.Path);
        Assets.Unload(DialogForceInterstitialAdView.Path);
        world.Dispose();
    }

    /// <summary>
    /// Only the group, resource, region range and card size matter to these tests; the quantity is
    /// just 100 times the ID.
    /// </summary>
    static ShopIAPConfigData Pack(int id, IAP_SHOP_TYPE type, string resource, int min, int max, bool small = false) =>
        new()
        {
            ID = id,
            IAPShopType = type,
            ResourceName = resource,
            Quantity = 100 * id,
            Price = 1.99f,
            IAPID_Android = "pack." + id,
            RegionMin = min,
            RegionMax = max,
            UseSmallUI = small,
        };

    /// <summary>
    /// A null option writes no session, so the store would open without a wanted group. Six frames
    /// cover the start and the turn to the wanted tab, which comes three frames later.
    /// </summary>
    IAPStoreView Open(IAP_SHOP_TYPE? option)
    {
        if (option is { } o)
            world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION), new IAP_STORE_SESSION(o));
        var store = world.Push<IAPStoreView>(IAPStoreView.Path, ViewLayerType.Navigation);
        world.Frames(6);
        return store;
    }

    static string Selected(IAPStoreView store) => store.TabController!.SelectedTab.tabName;

    [Fact]
    public void The_store_lists_the_packs_of_the_current_region_and_hides_empty_groups()
    {
        var store = Open(IAP_SHOP_TYPE.IAP_GOLD);
        // The store uses up its session on opening. If it stayed, the next opening would land on
        // the same group again.
        Assert.False(world.Session.HaveSession(BaseView.KeyOf(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION)));
        var gold = store.IAPUIListItemDict[nameof(IAP_SHOP_TYPE.IAP_GOLD)];
        // The region bounds filter the packs and the order of the table is kept.
        Assert.Equal([1, 3], gold.itemDataList.Select(i => i.ConfigItem.ID));
        Assert.Equal("IAP_GOLD[3]", gold.itemDataList[1].Obj.Name);
        Assert.Same(store.TfSmallGold, gold.itemDataList[1].Obj.Transform.Parent); // a small card goes to the holder
        // An empty group still has its entry in the dictionary, so looking it up does not fail;
        // only its tab object is hidden.
        Assert.Empty(store.IAPUIListItemDict[nameof(IAP_SHOP_TYPE.IAP_CASH)].itemDataList);
        Assert.False(store.TabController!.tabs.First(t => t.tabName == "IAP_CASH").tabObject!.ActiveSelf);
        Assert.False(store.TabController.tabs.First(t => t.tabName == "IAP_OFFER").tabObject!.ActiveSelf);
        Assert.Equal("IAP_GOLD", Selected(store)); // three frames after start, over the first-frame choice
    }

    [Fact]
    public void A_store_closed_before_it_turns_to_its_tab_leaves_nothing_behind_that_fails()
    {
        world.Session.SetSession(
            BaseView.KeyOf(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION),
            new IAP_STORE_SESSION(IAP_SHOP_TYPE.IAP_CASH)
        );
        var store = world.Push<IAPStoreView>(IAPStoreView.Path, ViewLayerType.Navigation);
        // One frame lets the store start and plan its later turn to the tab, while leaving that
        // turn still to come.
        world.Frames(1);
        // The count is taken after the start, so the comparison covers only errors logged once the
        // store is gone.
        int errors = Engine.Log.ErrorCount;
        world.World.DestroyImmediate(store.SceneObject); // closed at once, before its turn to the cash tab
        // These frames run past the moment of the planned turn, which must notice that its store
        // no longer exists.
        world.Frames(6);
        Assert.Equal(errors, Engine.Log.ErrorCount);
    }

    [Fact]
    public void A_pack_card_shows_its_price_on_its_buy_button()
    {
        var store = Open(IAP_SHOP_TYPE.IAP_GOLD);
        var buy = store.IAPUIListItemDict[nameof(IAP_SHOP_TYPE.IAP_GOLD)].itemDataList[0].GoldItem.IAPBuyPackage!;
        // The expected text is built with the invariant culture, giving "$1.99" on a machine of
        // any locale.
        Assert.Equal("$" + 1.99f.ToString(System.Globalization.CultureInfo.InvariantCulture), buy.priceItem!.Value);
    }

    [Fact]
    public void An_offer_on_sale_gets_its_card_and_an_option_without_a_tab_opens_the_offers()
    {
        // One loss on mission 1001 meets the condition of both offers. It has to be recorded
        // before the store opens, since the cards are built then.
        UserData.MISSION.Value!.MissionCountFailed[1001] = 1;
        // The piggy bank has no tab of its own, so the store falls back to the offers tab.
        var store = Open(IAP_SHOP_TYPE.IAP_PIGGY_BANK);
        var offers = store.IAPUIListItemDict[nameof(IAP_SHOP_TYPE.IAP_OFFER)];
        var card = Assert.Single(offers.itemOfferDataList); // another offer has no card of its own
        Assert.Equal("Offer[STARTER_PACK]", card.Obj.Name);
        Assert.IsType<IAPUI_OfferStarterPackItem>(card.OfferItem);
        Assert.Equal("IAP_OFFER", Selected(store));
        Assert.Equal(1, offers.GetTotalItemCount());

        // Once the offer has sold out, the next purchase notice hides its tab.
        OfferController.FindOfferStatusUserDataByName("STARTER_PACK")!.BuyCount = 1;
        // The new row allows one purchase and one is already recorded, so the offer counts as sold
        // out. The table is swapped while the store is open to show that the card reads it afresh.
        OfferSettings
            .FromRows([
                new OfferSettingsData
                {
                    DummyIndex = 1,
                    OfferName = "STARTER_PACK",
                    MaxBuyCount = 1,
                    LifeTime = 3600,
                },
            ])
            .Singleton();
        world.Frames(70); // the card asks once a second
        // The notice is sent by hand. The card has hidden itself by now, but the tab is only
        // worked out again when a purchase is reported.
        store.OnEvent(null, UIEventType.UserEvent, nameof(UI_USER_EVENTS.BUY_IAP_SUCCESS), null);
        Assert.False(card.Obj.ActiveSelf);
        Assert.False(store.TabController!.tabs.First(t => t.tabName == "IAP_OFFER").tabObject!.ActiveSelf);
    }

    [Fact]
    public void The_shipped_region_pack_card_fills_its_rewards_from_the_packs_pool()
    {
        var tables = Tables.ShippedContent.Load(); // which resets the registry: the store is registered again
        // The order matters: registering before the load would be undone by it, and the store
        // could not be opened.
        IAPStoreLayout.Register();
        tables.Get<OfferSettings>().Singleton();
        tables.Get<RegionPacksGeneralConfig>().Singleton();
        tables.Get<RegionPacksRewardConfig>().Singleton();
        tables.Get<Game.Tables.Drones.ConfigDrone>().Singleton();
        tables.Get<Game.Tables.Heroes.ConfigHeroGeneral>().Singleton();
        var store = Open(IAP_SHOP_TYPE.IAP_OFFER);
        // This card is part of the store's template and is reached through the store's field, so
        // its wiring is the shipped one.
        var card = store.RegionAllItemOffer!.GetComponent<IAPUI_OfferRegionAllItem>()!;
        var pack = tables.Get<RegionPacksGeneralConfig>().dataArray[0];
        // Pack and offer are joined by name. Single throws if the shipped tables hold no such
        // offer or more than one.
        var row = tables.Get<OfferSettings>().dataArray.Single(o => o.OfferName == pack.OfferName);

        card.LoadingUI(row, 3600, false);

        var main = card.main;
        Assert.NotNull(main);
        Assert.Equal(pack.Region, main!.region);
        var pool = tables.Get<RegionPacksRewardConfig>().dataArray.Where(r => r.Region == pack.Region).ToList();
        // The whole pool of the pack's region has to arrive, so the count is compared with the
        // table and not with a fixed number.
        Assert.Equal(pool.Count, main.listRewards!.Count);
        // Every picture the content fills sits on the card itself, and the card's price is the pack's.
        Image?[] pictures =
        [
            main.imgHero,
            main.imgHeroSkinLeft,
            main.imgHeroSkinRight,
            main.imgDroneAbove,
            main.imgDroneUnder,
            .. main.listImgGuns,
        ];
        // Five named pictures and the listed guns make 7, which pins the number of gun pictures at
        // two.
        Assert.Equal(7, pictures.Length);
        Assert.All(pictures, p => Assert.True(p!.Transform.IsChildOf(card.Transform)));
        Assert.Equal(2, main.listUICompensateGoldGuns.Count);
        // The content and the card must share one buy button, or the product ID could be set on a
        // button other than the one shown.
        Assert.Same(card.IAPBuyPackage, main.iapBtnBuy);
        Assert.Equal(row.IAPID_Android, main.iapBtnBuy!.productID);
    }
}
