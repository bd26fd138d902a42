/*
 * Opens the shortfall dialog through its static ShowDialog overloads and checks the result after a
 * few frames. The dialog draws on shared state: the table of packs on sale, the player's stored
 * gold and one static pending callback. Tables and balances are therefore set before ShowDialog,
 * and each test that passes a callback ends by checking that none is left pending, since a
 * leftover could reach the next dialog.
 */
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The resource-shortfall dialog: what it shows, what it refuses, and that closing drops the callback.</summary>
public sealed class ShortfallDialogTests : IDisposable
{
    readonly DialogWorld world = new();

    // The dialog closes at once when no pack of the currency is on sale, so every test starts with one.
    public ShortfallDialogTests() => Corvane.Game.Tables.Shop.ShopIAPConfig.FromRows([Gold(1, 500)]).Singleton();

    public void Dispose()
    {
        // The store is reached through a shared instance that outlives a single test, so what one
        // test put there must be cleared before the next.
        LiveResourceStore.Instance.Storage.Clear();
        world.Dispose();
    }

    [Fact]
    public void A_gold_shortfall_shows_its_need_and_closing_drops_the_callback_unrun()
    {
        // Turns true only if the callback is run, which lets the last assertion tell a dropped
        // callback from one that was called.
        bool ran = false;
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, 400, "BuyGun", () => ran = true);
        world.Frames(2);
        var view = Assert.IsType<DialogSuggestionResourceIAPView>(world.Views(ViewLayerType.Top)[0]);
        Assert.Equal(RESOURCE_TYPE.GOLD, view.resourceType);
        Assert.Equal(400, view.generalResourceData!.Quantity);
        Assert.Contains("400", view.txtNeed!.Value);
        Assert.True(view.GoIconGold!.ActiveSelf);
        Assert.False(view.GoIconCash!.ActiveSelf);
        // Confirms that the callback was registered; without this, the check for none pending
        // after closing would prove nothing.
        Assert.True(DialogSuggestionResourceIAPView.HasPendingCallback);

        view.OnBtnCloseClick();
        world.Frames(2);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogSuggestionResourceIAPView);
        Assert.False(DialogSuggestionResourceIAPView.HasPendingCallback);
        Assert.False(ran);
    }

    [Theory]
    [InlineData(GAME_TYPE.RESOURCE_TYPE, "GRENADE")] // not a currency the dialog offers
    [InlineData(GAME_TYPE.RESOURCE_TYPE, "NOT_A_RESOURCE")]
    [InlineData(GAME_TYPE.DRONE, "GOLD")] // another game type
    public void Anything_but_gold_or_cash_closes_at_once(GAME_TYPE type, string name)
    {
        // A real callback is passed, so the final check shows that refusing a resource also clears
        // it and does not leave it waiting.
        DialogSuggestionResourceIAPView.ShowDialog(new GeneralResourceData(type, name, 10), "", () => { });
        world.Frames(3);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogSuggestionResourceIAPView);
        Assert.False(DialogSuggestionResourceIAPView.HasPendingCallback);
    }

    /// <summary>
    /// The product id is built from the quantity, for example "gold.500", so packs in one table
    /// need different amounts to keep their ids apart.
    /// </summary>
    static Corvane.Game.Tables.Shop.ShopIAPConfigData Gold(int id, int quantity, bool bestValue = false) =>
        new()
        {
            ID = id,
            IAPShopType = Corvane.Game.Tables.Shop.IAP_SHOP_TYPE.IAP_GOLD,
            ResourceName = "GOLD",
            GameType = GAME_TYPE.RESOURCE_TYPE,
            Quantity = quantity,
            IsBestValue = bestValue,
            IAPID_Android = "gold." + quantity,
            RegionMin = 1,
            RegionMax = 9,
        };

    // Packs are given as amounts, a trailing "*" marking the best value; the table lists them out of order.
    [Theory]
    [InlineData(1200, 900, "2500*,1000,500", 500, 2500, 0, 2)]
    [InlineData(800, 0, "500,1000*,2500", 0, 1000, 0, 1)]
    [InlineData(800, 0, "500,1000,2500*,6000", 1000, 2500, 2500, 3)]
    [InlineData(800, 0, "500,1000,2500*", 0, 1000, 2500, 2)]
    [InlineData(800, 0, "500,2500*,1000", 0, 1000, 2500, 2)]
    public void The_cards_are_chosen_against_the_price_and_what_the_player_holds(
        long needed,
        long owned,
        string packs,
        int card1,
        int card2,
        int card3,
        int count
    )
    {
        // Ids count up from 1 in the order the packs are written. ToArray runs the query once;
        // going through it again would keep counting and give the rows new ids.
        int id = 0;
        var rows = packs
            .Split(',')
            .Select(p =>
                Gold(
                    ++id,
                    int.Parse(p.TrimEnd('*'), System.Globalization.CultureInfo.InvariantCulture),
                    p.EndsWith('*')
                )
            )
            .ToArray();
        Corvane.Game.Tables.Shop.ShopIAPConfig.FromRows(rows).Singleton();
        // The balance has to be in place before the dialog opens, because the cards depend on it.
        // With 900 held against a price of 1200, 300 is missing: the 500 pack covers that in slot
        // 1, the 2500 pack covers the full price in slot 2, and slot 3 stays hidden.
        UserStorage.Set_Cheat_Only(nameof(RESOURCE_TYPE.GOLD), owned, "", "");
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, needed, "BuyGun", null);
        world.Frames(2);
        var view = Assert.IsType<DialogSuggestionResourceIAPView>(world.Views(ViewLayerType.Top)[0]);

        // A hidden card reads as 0 whatever its slot's config holds, so 0 in the data means that
        // the card is not shown.
        int Shown(Corvane.Game.Shop.Store.IAPUI_GoldItem? card, Corvane.Game.Tables.Shop.ShopIAPConfigData slot) =>
            card!.SceneObject.ActiveSelf ? slot.Quantity : 0;
        Assert.Equal(card1, Shown(view.itemAddJustEnough, view.configSlot1));
        Assert.Equal(card2, Shown(view.itemJustEnough, view.configSlot2));
        Assert.Equal(card3, Shown(view.itemBestValue, view.configSlot3));
        // Counts the cards shown, not the different packs: the third case expects 2500 in both
        // slot 2 and slot 3 and still counts three.
        Assert.Equal(count, view.slotCount);
        Assert.True(view.itemJustEnough!.TagBestChoice!.ActiveSelf);
    }

    [Fact]
    public void No_pack_in_the_region_closes_the_dialog()
    {
        // The pack's 500 would cover the 100 needed, so its region range of 5 to 6 is the only
        // reason for the dialog to close.
        Corvane
            .Game.Tables.Shop.ShopIAPConfig.FromRows([Gold(1, 500) with { RegionMin = 5, RegionMax = 6 }])
            .Singleton();
        DialogSuggestionResourceIAPView.ShowDialog(RESOURCE_TYPE.GOLD, 100, "BuyGun", () => { });
        world.Frames(3);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogSuggestionResourceIAPView);
        Assert.False(DialogSuggestionResourceIAPView.HasPendingCallback);
    }
}
