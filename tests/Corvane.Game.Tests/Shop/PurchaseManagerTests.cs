/*
 * Follows a purchase through the manager, the payment wrapper and the local store: the request
 * leaves a pending record, the store's delivery grants the pack, and the record turns to done
 * while the order is closed. A delivery that fits no running purchase is held by the wrapper until
 * CheckAndResumeIAP hands it over. The done record carries the order id, which keeps a repeated
 * order from being granted again. Some tests go through world.Buy and step frames; others inject a
 * delivery with HoldDelivery or ProcessPurchase to choose its order id and state.
 */
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Services;
using static Corvane.Game.Tests.Shop.PurchaseWorld;

namespace Corvane.Game.Tests.Shop;

/// <summary>The purchase road from the buy request to the done record, and the deliveries that come outside it.</summary>
public sealed class PurchaseManagerTests : IDisposable
{
    readonly PurchaseWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_purchase_grants_its_pack_once_writes_the_done_record_and_closes_the_order()
    {
        // No callbacks are passed, so the manager's built-in grant adds the 10.
        world.Buy(SkipAds);
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));
        var record = Assert.Single(Records);
        Assert.Equal(IAPManager.IAP_STATUS_DONE, record.bStatus);
        Assert.StartsWith("GPA.LOCAL-", record.OrderId);
        Assert.Empty(world.Store.PendingOrders);
        Assert.Equal(1, UserData.SINGLE.Value.CountPurchaseSuccess);
        Assert.False(world.Manager.IsProcessPurchasing);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_same_order_delivered_twice_grants_once()
    {
        world.Store.DeliverTwice = true;
        world.Buy(SkipAds);
        world.Manager.CheckAndResumeIAP(); // a second delivery that reached no purchase is handed over too
        world.Frames(5);
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.Single(Records);
        Assert.Empty(world.Store.PendingOrders);
    }

    [Fact]
    public void A_cancelled_purchase_drops_its_pending_record_and_tells_the_caller()
    {
        world.Store.RefuseWith = StorePurchaseFailureReason.UserCancelled;
        StorePurchaseFailureReason? told = null;
        world.Buy(SkipAds, onFail: (_, reason) => told = reason);
        Assert.Equal(StorePurchaseFailureReason.UserCancelled, told);
        Assert.Empty(Records);
        Assert.Equal(0, Get(RESOURCE_TYPE.SKIP_ADS));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sheets_answer_ends_its_purchase_when_the_store_screen_started_again_under_it(bool bought)
    {
        // A sheet that doesn't answer by itself keeps the purchase open, so the test can restart
        // the store screen in the middle of it.
        var sheet = new HeldSheet();
        world.Store.Sheet = sheet;
        StorePurchaseFailureReason? told = null;
        Assert.True(world.Manager.CheckAndPurchaseNewProduct(SkipAds, null, (_, reason) => told = reason));
        // 40 frames pass the 0.3 seconds (18 frames) before the request, after which the sheet
        // holds an answer callback.
        world.Frames(40);
        Assert.NotNull(sheet.Answer);

        world.Manager.CheckAndResumeIAP(); // the store screen starts again while the sheet is open
        sheet.Answer!(bought);
        world.Frames(10);

        Assert.False(world.Manager.IsProcessPurchasing);
        Assert.Equal(bought ? 10 : 0, Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.Equal(bought ? null : StorePurchaseFailureReason.UserCancelled, told);
        // Bought leaves one done record; refused leaves none, since the pending one is removed.
        Assert.Equal(bought ? [IAPManager.IAP_STATUS_DONE] : [], Records.Select(r => r.bStatus));
        Assert.Empty(world.Store.PendingOrders);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Stores the answer callback where another sheet would ask the player, so the test decides
    /// when and how the purchase ends.
    /// </summary>
    sealed class HeldSheet : Corvane.Services.Local.IPurchaseSheet
    {
        public Action<bool>? Answer;

        public void Show(StoreProduct product, Action<bool> answer) => Answer = answer;
    }

    [Fact]
    public void A_delivery_after_the_time_out_is_held_and_granted_once_by_the_resume_handler()
    {
        // Longer than the 30-second time-out. Buy and the next step reach about 32.7 seconds, when
        // the purchase has failed but nothing has come; ten more pass the 40 seconds and bring the
        // order.
        world.Store.DeliveryDelaySeconds = 40;
        world.Buy(SkipAds);
        world.Frames(60 * 32); // the 30-second time-out fails the purchase
        Assert.Equal(IAPManager.PURCHASING_STATUS.PROCESS_PURCHASE_FAILED, world.Manager.purchasingStatus);
        world.Frames(60 * 10); // the paid order arrives after all
        Assert.Single(world.Payment.HeldDeliveries);
        Assert.Single(world.Store.PendingOrders); // still open: nothing granted it yet

        world.Manager.CheckAndResumeIAP();
        world.Frames(2);
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.Empty(world.Payment.HeldDeliveries);
        Assert.Empty(world.Store.PendingOrders);
    }

    [Fact]
    public void A_resumed_order_without_a_pending_record_still_gets_a_done_record()
    {
        // Held without any request before it, so no pending record exists and the done record has
        // to be made from the delivery itself.
        world.Payment.HoldDelivery(world.Delivery(SkipAds, "ORDER-1"));
        world.Manager.CheckAndResumeIAP();
        var record = Assert.Single(Records);
        Assert.Equal(("ORDER-1", IAPManager.IAP_STATUS_DONE), (record.OrderId, record.bStatus));

        // The same order id again: the done record gives it away and the balance stays at 10.
        world.Payment.HoldDelivery(world.Delivery(SkipAds, "ORDER-1"));
        world.Manager.CheckAndResumeIAP();
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));
    }

    [Fact]
    public void A_delivery_of_the_bought_product_that_is_not_paid_ends_the_purchase_as_refused()
    {
        // Keeps the store's own paid order away while the unpaid one is put in by hand.
        world.Store.DeliveryDelaySeconds = 10;
        StorePurchaseFailureReason? told = null;
        world.Buy(SkipAds, onFail: (_, reason) => told = reason);
        Assert.True(world.Manager.IsProcessPurchasing);

        // State 1 isn't accepted as paid, whereas Delivery's default of 0 is. The product matches
        // the running purchase, so the delivery ends that purchase and isn't held.
        world.Payment.ProcessPurchase(world.Delivery(SkipAds, "ORDER-6", purchaseState: 1));
        world.Frames(5);
        Assert.Equal(StorePurchaseFailureReason.SignatureInvalid, told);
        Assert.False(world.Manager.IsProcessPurchasing);
        Assert.Equal(0, Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.DoesNotContain(Records, r => r.bStatus == IAPManager.IAP_STATUS_DONE);
    }

    [Fact]
    public void A_resumed_order_that_was_not_paid_is_refused()
    {
        world.Payment.HoldDelivery(world.Delivery(SkipAds, "ORDER-2", purchaseState: 1));
        world.Manager.CheckAndResumeIAP();
        Assert.Equal(0, Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.Empty(Records);
    }

    [Fact]
    public void A_resumed_order_of_another_product_takes_the_built_in_grant_not_the_last_callback()
    {
        int called = 0;
        // The cancelled purchase grants nothing but leaves its product and callback remembered by
        // the manager, and the resumed orders are matched against these.
        world.Store.RefuseWith = StorePurchaseFailureReason.UserCancelled;
        world.Buy(Offer, onSuccess: (_, _) => called++);
        world.Payment.HoldDelivery(world.Delivery(SkipAds, "ORDER-3"));
        world.Manager.CheckAndResumeIAP();
        Assert.Equal(0, called);
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));

        // Its own product's late order does reach the callback, which grants in its place.
        world.Payment.HoldDelivery(world.Delivery(Offer, "ORDER-4"));
        world.Manager.CheckAndResumeIAP();
        Assert.Equal(1, called);
        // The offer's 50 gold stays out because the success callback replaces the built-in grant;
        // a caller that passes one must grant the pack itself.
        Assert.Equal(0, Get(RESOURCE_TYPE.GOLD));
    }

    [Fact]
    public void An_order_of_another_product_during_a_purchase_is_held_and_each_pack_is_granted_once()
    {
        int called = 0;
        // Leaves the offer's purchase open for 10 seconds, room for another product's order to
        // arrive in between.
        world.Store.DeliveryDelaySeconds = 10;
        world.Buy(Offer, onSuccess: (_, _) => called++);
        Assert.True(world.Manager.IsProcessPurchasing);

        // A skip-ads order paid after its own purchase had ended comes while the offer is being bought.
        world.Payment.ProcessPurchase(world.Delivery(SkipAds, "ORDER-5"));
        world.Frames(5);
        Assert.Equal(0, called);
        Assert.True(world.Manager.IsProcessPurchasing);
        Assert.Single(world.Payment.HeldDeliveries);

        world.Frames(60 * 10); // the offer's own order ends its purchase through its callback
        Assert.Equal(1, called);
        Assert.False(world.Manager.IsProcessPurchasing);

        world.Manager.CheckAndResumeIAP(); // the held order takes the built-in grant of its own pack
        Assert.Equal(1, called);
        Assert.Equal(10, Get(RESOURCE_TYPE.SKIP_ADS));
        Assert.Equal(2, Records.Count(r => r.bStatus == IAPManager.IAP_STATUS_DONE));
    }

    [Theory]
    [InlineData(Pass, false)]
    [InlineData(PassPlus, true)]
    public void A_resumed_quest_pass_order_grants_the_pass(string product, bool plus)
    {
        // The pass plus advances the player by ten tiers, as its purchase dialog does: here a season of ten tiers.
        Corvane
            .Game.Tables.Quests.ConfigQuestPassReward.FromRows([
                .. Enumerable
                    .Range(1, 10)
                    .Select(t => new Corvane.Game.Tables.Quests.ConfigQuestPassRewardData
                    {
                        ID = t,
                        ConfigSetIndex = 1,
                        Tier = t,
                        Exp = 100 * t,
                    }),
            ])
            .Singleton();
        // Matches ConfigSetIndex of the rows above, so those tiers belong to the player's current
        // season.
        UserData.QUEST.Value.DAILY.QuestPassSetId = 1;
        // Worked out before the grant, because the grant changes the player's exp.
        int exp = plus
            ? Corvane.Game.Progression.QuestPassView.GetExpBuyTier(
                Corvane.Game.Progression.DialogQuestPassBuyPassView.PlusTiers
            )
            : 0;
        // Without this, a plus pass worth 0 exp would let the exp check below pass with nothing
        // granted.
        Assert.Equal(plus, exp > 0);
        world.Payment.HoldDelivery(world.Delivery(product, "ORDER-" + product));
        world.Manager.CheckAndResumeIAP();
        var daily = UserData.QUEST.Value.DAILY;
        Assert.True(daily.QuestPassBought);
        Assert.Equal(plus, daily.QuestPassPlusBought);
        Assert.Equal(exp, daily.QuestPassExp);
        Assert.Equal(IAPManager.IAP_STATUS_DONE, Assert.Single(Records).bStatus);
    }

    [Fact]
    public void No_receipt_reaches_the_log()
    {
        world.Store.DeliverTwice = true;
        world.Buy(SkipAds);
        world.Manager.CheckAndResumeIAP();
        world.Frames(5);
        // These are key names from the outer and the innermost layer of the receipt, so a logged
        // receipt would show up by either.
        Assert.DoesNotContain(world.Lines, l => l.Text.Contains("Payload") || l.Text.Contains("purchaseState"));
    }

    [Fact]
    public void An_offer_counts_its_purchase_on_every_status_of_its_name()
    {
        UserData.OFFER.Value.PackageStatus.Statuses.AddRange([
            new() { OfferPackName = "TEST_OFFER" },
            new() { OfferPackName = "TEST_OFFER" },
            new() { OfferPackName = "OTHER_OFFER" },
        ]);
        world.Buy(Offer);
        Assert.Equal([1, 1, 0], UserData.OFFER.Value.PackageStatus.Statuses.Select(s => s.BuyCount));
        // Two statuses count the purchase, yet the content is granted once: 50 gold, not 100.
        Assert.Equal(50, Get(RESOURCE_TYPE.GOLD));
    }

    [Fact]
    public void Setup_drops_records_with_no_order_id_or_one_longer_than_a_hundred_characters()
    {
        // The limit is inclusive: 100 characters stay and 101 go. The null id goes too, while the
        // record with an empty id and a 1 as its fifth argument is kept.
        Records.AddRange([
            new IAPUserDataItem(null, "a", "", 0, 2, default),
            new IAPUserDataItem(new string('x', 101), "b", "", 0, 2, default),
            new IAPUserDataItem(new string('x', 100), "c", "", 0, 2, default),
            new IAPUserDataItem("", "d", "", 0, 1, default),
        ]);
        world.Manager.Setup(null, null);
        Assert.Equal(["c", "d"], Records.Select(r => r.ProductId));
    }
}
