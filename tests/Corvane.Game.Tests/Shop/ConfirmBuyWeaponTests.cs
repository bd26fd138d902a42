/*
 * Drives the gun purchase dialog from opening to the "buy complete" view and checks price,
 * currency, balance, ownership and posted events. The constructor loads small gun and discount
 * tables as singletons, and Open passes the gun's name to the dialog through the session before
 * pushing it. Balances are written straight into the live resource store, which Dispose empties
 * again. Opening, closing and buying take effect over frames, so the tests step the world before
 * they look at the result.
 */
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;
using Corvane.Game.Weapons;

namespace Corvane.Game.Tests.Shop;

/// <summary>The gun purchase confirmation through its real template and the view manager.</summary>
public sealed class ConfirmBuyWeaponTests : IDisposable
{
    readonly DialogWorld world = new();

    public ConfirmBuyWeaponTests()
    {
        // One gun priced in gold, one in cash, and one whose index of 0 makes it a row that cannot
        // be sold.
        GunConfig
            .FromRows([
                new GunConfigData
                {
                    index = 1,
                    GunName = "GoldRifle",
                    Buy_Gold = 1000,
                },
                new GunConfigData
                {
                    index = 2,
                    GunName = "CashRifle",
                    Buy_Cash = 120,
                },
                new GunConfigData { index = 0, GunName = "NoRow" },
            ])
            .Singleton();
        // Both CashRifle discounts, 60 and 50, undercut its price of 120 and neither may apply. If
        // the id check or the unlock condition failed, the price test would show 60 or 50 instead
        // of 120.
        ConfigRegionDiscount
            .FromRows([
                Discount(1, "goldrifle", 900),
                Discount(2, "GoldRifle", 800),
                Discount(0, "CashRifle", 60), // an id of 0 is never applied
                Discount(3, "CashRifle", 50, TRIGGER_CONDITION.LOSE_MISSION_CODENAME, "99"), // still locked
            ])
            .Singleton();
    }

    public void Dispose()
    {
        // The store is reached through a static instance, so gold and cash set by one test would
        // otherwise still be there for the next.
        LiveResourceStore.Instance.Storage.Clear();
        world.Dispose();
    }

    /// <summary>
    /// By default a row has no trigger condition and is unlocked from the start; pass a condition
    /// and its arguments to make a locked one.
    /// </summary>
    static ConfigRegionDiscountData Discount(
        int id,
        string gun,
        double price,
        TRIGGER_CONDITION condition = TRIGGER_CONDITION.NOTHING,
        string args = ""
    ) =>
        new()
        {
            Id = id,
            ItemId = gun,
            NewPrice = price,
            TriggerCondition = condition,
            Params = args,
            RegionMin = 1,
            RegionMax = 9,
        };

    /// <summary>
    /// The session value must be set before the push, because it is how the dialog learns which gun
    /// to sell. The dialog uses it up: the price test finds the key empty afterwards.
    /// </summary>
    DialogConfirmBuyWeaponView Open(string gun)
    {
        world.Session.SetSession(nameof(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW), gun);
        var dialog = world.Push<DialogConfirmBuyWeaponView>(DialogConfirmBuyWeaponView.Path, ViewLayerType.Top);
        world.Frames(1);
        return dialog;
    }

    bool IsOpen(DialogConfirmBuyWeaponView dialog) => world.Views(ViewLayerType.Top).Contains(dialog);

    [Theory]
    // gun, price shown, pays in gold
    [InlineData("GoldRifle", 800, true)] // the cheapest unlocked discount of 900 and 800
    [InlineData("CashRifle", 120, false)] // no gold price: cash, at full price
    public void The_price_is_the_best_unlocked_discount_in_the_guns_currency(string gun, double price, bool gold)
    {
        var dialog = Open(gun);

        Assert.Equal(price, dialog.price);
        Assert.Equal(gold, dialog.goIconGoldConfirm!.ActiveSelf);
        Assert.Equal(!gold, dialog.goIconCashConfirm!.ActiveSelf);
        Assert.Equal(Corvane.Game.Hub.MainGame.StringFormatManual(price), dialog.priceBuyTxtConfirm!.Value);
        Assert.True(DialogConfirmBuyWeaponView.IsShowing);
        // A name left in the session could be picked up by a later opening, so the dialog has to
        // clear it.
        Assert.Null(world.Session.GetSession(nameof(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Unknown")]
    [InlineData("NoRow")] // a row whose index is not above 0
    public void A_gun_that_cannot_be_sold_closes_the_dialog_a_frame_later(string gun)
    {
        // Open already runs one frame, so the dialog gets three in all before it must be gone.
        var dialog = Open(gun);
        world.Frames(2);

        Assert.False(IsOpen(dialog));
        Assert.False(DialogConfirmBuyWeaponView.IsShowing);
    }

    /// <summary>
    /// The discounted price is 800, not the listed 1000. Holding exactly 800 buys the gun and
    /// leaves 0; holding 799 changes nothing and keeps the dialog open.
    /// </summary>
    [Theory]
    // gold held, bought
    [InlineData(800, true)]
    [InlineData(799, false)]
    public void A_gold_purchase_needs_the_whole_price_and_announces_the_new_gun(long gold, bool bought)
    {
        LiveResourceStore.Instance.Storage["GOLD"] = gold;
        var dialog = Open("GoldRifle");
        int succeeded = 0;
        // Subscribed before the click, so a callback raised during OnBtnBuy itself is counted too.
        dialog.ActBuySuccess += () => succeeded++;

        dialog.OnBtnBuy();
        world.Frames(3);

        Assert.Equal(bought ? 0 : gold, UserStorage.Get(RESOURCE_TYPE.GOLD));
        Assert.Equal(bought, GunManager.IsGunCanUse("GoldRifle"));
        Assert.Equal(bought ? 1 : 0, succeeded);
        Assert.Equal(!bought, IsOpen(dialog));
        Assert.Equal(bought, world.Views(ViewLayerType.Top).OfType<DialogGunBuyCompleteView>().Any());
        if (bought)
            Assert.Equal("GoldRifle", world.Session.GetSession(nameof(UI_SESSION_NAME.UNLOCK_NEW_GUN)));
    }

    // A cash purchase posts the event too: a gun-required dialog behind the confirmation closes on it, and would
    // otherwise ask again for the gun just bought.
    [Fact]
    public void Each_purchase_posts_the_new_gun_event()
    {
        // Enough of both currencies for the two purchases, so each balance check shows which
        // currency was charged: 5000 - 120 = 4880 cash, then 5000 - 800 = 4200 gold.
        LiveResourceStore.Instance.Storage["GOLD"] = 5000;
        LiveResourceStore.Instance.Storage["CASH"] = 5000;
        using var events = new EventLog();

        Open("CashRifle").OnBtnBuy();
        world.Frames(3);
        Assert.Equal(1, events.Count(Corvane.Framework.Events.UIEventType.UserEvent, "UNLOCK_NEW_GUN"));
        Assert.Equal(5000 - 120, UserStorage.Get(RESOURCE_TYPE.CASH));
        Assert.Single(world.Views(ViewLayerType.Top).OfType<DialogGunBuyCompleteView>());
        // Clears away the first purchase's completion view, so the second purchase starts from an
        // empty layer.
        world.Manager.ClearAllView(ViewLayerType.Top);

        Open("GoldRifle").OnBtnBuy();
        world.Frames(3);
        // The log covers the whole test, so the count is a running total: one event from the cash
        // purchase plus one from the gold purchase.
        Assert.Equal(2, events.Count(Corvane.Framework.Events.UIEventType.UserEvent, "UNLOCK_NEW_GUN"));
        Assert.Equal(5000 - 800, UserStorage.Get(RESOURCE_TYPE.GOLD));
    }

    [Fact]
    public void The_bought_guns_equip_button_answers_a_click_while_a_lesson_holds_the_back_key()
    {
        LiveResourceStore.Instance.Storage["GOLD"] = 5000;
        Open("GoldRifle").OnBtnBuy();
        world.Frames(3);
        var bought = world.Views(ViewLayerType.Top).OfType<DialogGunBuyCompleteView>().Single();
        world.Frames(2);
        // Opened after the purchase, so the counts below concern what Escape and the equip button
        // do, not the buying.
        using var events = new EventLog();
        // A running lesson switches the device back key off: Escape is held, a click is not.
        world.Manager.EnableOSBackKey(false);
        var input = world.World.RequireService<Corvane.Engine.Device.InputDevice>();
        // One frame down, then up again, makes a complete key press. The two frames after it give
        // a wrongly accepted press time to show up as an event.
        input.SetKey(Corvane.Engine.Device.Key.Escape, true);
        world.Frames(1);
        input.SetKey(Corvane.Engine.Device.Key.Escape, false);
        world.Frames(2);
        Assert.Equal(0, events.Count(Corvane.Framework.Events.UIEventType.UserEvent, "REFRESH_WEAPON_UI"));

        // The same event that Escape did not cause must now come once, which shows that the button
        // does not depend on the back key being enabled.
        bought.BtnEquip!.Press();
        world.Frames(2);
        Assert.Equal(1, events.Count(Corvane.Framework.Events.UIEventType.UserEvent, "REFRESH_WEAPON_UI"));
    }

    [Fact]
    public void Closing_restores_the_back_key_as_it_was()
    {
        // The back key starts disabled, since with it enabled a dialog that merely left it on
        // would pass. Opening turns it on, and closing must bring back the earlier false.
        world.Manager.EnableOSBackKey(false);
        var dialog = Open("GoldRifle");
        Assert.True(world.Manager.IsEnableOSBackKey());

        dialog.OnBtnClose();
        world.Frames(1);

        Assert.False(world.Manager.IsEnableOSBackKey());
        Assert.False(IsOpen(dialog));
    }
}
