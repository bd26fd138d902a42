/*
 * Buys from a LocalStoreService and checks what its listener receives, what stays pending and what
 * a restart brings back. Open makes a store on the test's folder, so calling it again within a
 * test plays a new process. Purchases and deliveries are seen only after RunDue, which the tests
 * call after each step. The listener answers Pending to each delivery, so an order stays open
 * until ConfirmPendingPurchase is called with its transaction. Time comes from a field that the
 * tests set by hand.
 */
using Corvane.Services.Local;
using Newtonsoft.Json.Linq;

namespace Corvane.Services.Tests.Local;

/// <summary>The local store: paid orders that outlive the process until confirmed, its receipts and its test settings.</summary>
public sealed class LocalStoreServiceTests : IDisposable
{
    const string Pack = "pack.gold";
    static readonly StoreCatalogueEntry[] Catalogue = [new(Pack, StoreProductType.Consumable)];
    readonly string folder = Path.Combine(Path.GetTempPath(), "local-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The store reads this through a lambda, so setting it moves the time of a store that is
    /// already open.
    /// </summary>
    double now;

    public void Dispose()
    {
        // A test may leave no folder behind; the missing directory raises a kind of IOException,
        // which must not fail the test.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    sealed class Listener : IStoreListener
    {
        public readonly List<StoreProduct> Deliveries = [];
        public readonly List<(StoreProduct? Product, StorePurchaseFailureReason Reason)> Failures = [];
        public bool Initialized;

        public void OnInitialized() => Initialized = true;

        /// <summary>
        /// Nothing is recorded here because a failed start shows in Open, where Initialized would
        /// still be false.
        /// </summary>
        public void OnInitializeFailed(StoreInitFailureReason reason, string message) { }

        public StoreProcessingResult ProcessPurchase(StoreProduct product)
        {
            // A copy: the store's product object carries only its latest receipt.
            Deliveries.Add(
                new StoreProduct(product.ProductId, product.Type, product.Metadata)
                {
                    Receipt = product.Receipt,
                    TransactionId = product.TransactionId,
                }
            );
            // Pending leaves the order open, which the redelivery and confirmation tests depend
            // on.
            return StoreProcessingResult.Pending;
        }

        public void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailureReason reason, string message) =>
            Failures.Add((product, reason));
    }

    /// <summary>
    /// Stands in for the player: it answers from within Show, at once and with the same choice each
    /// time, and counts how often it was asked.
    /// </summary>
    sealed class Sheet(bool buy) : IPurchaseSheet
    {
        public int Shown;

        public void Show(StoreProduct product, Action<bool> answer)
        {
            Shown++;
            answer(buy);
        }
    }

    (LocalStoreService Store, Listener Listener) Open(IPurchaseSheet? sheet = null)
    {
        // With no sheet given, a purchase goes through as paid without a question, as most tests
        // here need.
        var store = new LocalStoreService(folder, () => now, _ => 4.99m) { Sheet = sheet };
        var listener = new Listener();
        store.Initialize(Catalogue, listener);
        // The listener hears of the start only through RunDue, so the check below has to come
        // after it.
        store.RunDue();
        Assert.True(listener.Initialized);
        return (store, listener);
    }

    [Fact]
    public void A_paid_order_is_delivered_again_after_a_restart_until_it_is_confirmed()
    {
        var (store, listener) = Open(new Sheet(buy: true));
        store.InitiatePurchase(Pack);
        store.RunDue();
        var first = Assert.Single(listener.Deliveries);
        Assert.Single(store.PendingOrders);

        // A new process on the same folder: the unconfirmed order comes again, with the same order.
        var (again, relisten) = Open();
        var redelivered = Assert.Single(relisten.Deliveries);
        Assert.Equal(first.TransactionId, redelivered.TransactionId);
        Assert.Equal(first.Receipt, redelivered.Receipt);

        // The product passed is the listener's own copy and not the store's object; its
        // transaction id is enough to close the order.
        again.ConfirmPendingPurchase(redelivered);
        Assert.Empty(again.PendingOrders);
        // A third start must deliver nothing, which shows that the confirmation was kept on disk
        // as well as in memory.
        var (_, quiet) = Open();
        Assert.Empty(quiet.Deliveries);
    }

    [Fact]
    public void A_receipt_is_the_unified_form_with_the_order_and_a_purchased_state()
    {
        var (store, listener) = Open();
        store.InitiatePurchase(Pack);
        store.RunDue();
        var receipt = JObject.Parse(Assert.Single(listener.Deliveries).Receipt);
        Assert.Equal("GooglePlay", receipt.Value<string>("Store"));
        // The receipt is JSON within JSON: its Payload is text holding an object whose "json" is
        // again text, and that innermost object carries the order.
        var data = JObject.Parse(JObject.Parse(receipt.Value<string>("Payload")!).Value<string>("json")!);
        Assert.Equal(store.PendingOrders[0].OrderId, data.Value<string>("orderId"));
        Assert.Equal(0, data.Value<int>("purchaseState"));
        Assert.Equal(Pack, data.Value<string>("productId"));
    }

    [Fact]
    public void A_cancel_on_the_sheet_fails_without_a_transaction_and_leaves_no_order()
    {
        var sheet = new Sheet(buy: false);
        var (store, listener) = Open(sheet);
        store.InitiatePurchase(Pack);
        store.RunDue();
        Assert.Equal(1, sheet.Shown);
        var (product, reason) = Assert.Single(listener.Failures);
        Assert.Equal(StorePurchaseFailureReason.UserCancelled, reason);
        // The game confirms a failed product: that must not close any paid order.
        Assert.Equal("", product!.TransactionId);
        Assert.Empty(store.PendingOrders);
        Assert.Empty(listener.Deliveries);
    }

    [Fact]
    public void Confirming_a_failed_or_catalogue_product_leaves_an_earlier_paid_order_open()
    {
        var (store, listener) = Open();
        store.InitiatePurchase(Pack);
        store.RunDue();
        // The first order stays unconfirmed while this setting makes the second purchase fail, so
        // the failed product and the open order share one product id.
        store.RefuseWith = StorePurchaseFailureReason.PaymentDeclined;
        store.InitiatePurchase(Pack);
        store.RunDue();
        store.ConfirmPendingPurchase(listener.Failures[0].Product!);
        store.ConfirmPendingPurchase(store.GetProduct(Pack)!); // the catalogue's product carries no transaction
        // Confirming by product id would have closed the paid order; only a matching transaction
        // may do that.
        Assert.Single(store.PendingOrders);
    }

    [Fact]
    public void The_test_settings_refuse_delay_and_deliver_twice()
    {
        var (store, listener) = Open();
        store.RefuseWith = StorePurchaseFailureReason.PaymentDeclined;
        store.InitiatePurchase(Pack);
        store.RunDue();
        Assert.Equal(StorePurchaseFailureReason.PaymentDeclined, Assert.Single(listener.Failures).Reason);
        Assert.Empty(store.PendingOrders);

        // The refusal holds until it is cleared, so it must go before the next purchase can be
        // paid.
        store.RefuseWith = null;
        store.DeliveryDelaySeconds = 10;
        store.DeliverTwice = true;
        store.InitiatePurchase(Pack);
        store.RunDue();
        Assert.Empty(listener.Deliveries); // paid and on disk, not yet delivered
        Assert.Single(store.PendingOrders);
        // Bought at 0 with a delay of 10, the order is due at exactly 10, so the bound is
        // inclusive.
        now = 10;
        store.RunDue();
        Assert.Equal(2, listener.Deliveries.Count);
        Assert.Equal(listener.Deliveries[0].TransactionId, listener.Deliveries[1].TransactionId);
    }

    [Fact]
    public void An_unknown_product_fails_and_order_numbers_go_on_across_restarts()
    {
        var (store, listener) = Open();
        store.InitiatePurchase("no.such.pack");
        store.RunDue();
        Assert.Equal(StorePurchaseFailureReason.ProductUnavailable, Assert.Single(listener.Failures).Reason);

        store.InitiatePurchase(Pack);
        store.RunDue();
        // Confirming first keeps the old order from being delivered again after the restart, which
        // would break the single delivery expected below. It also leaves no open order from which
        // the next number could be worked out.
        store.ConfirmPendingPurchase(listener.Deliveries[0]);
        var (next, relisten) = Open();
        next.InitiatePurchase(Pack);
        next.RunDue();
        Assert.NotEqual(listener.Deliveries[0].TransactionId, Assert.Single(relisten.Deliveries).TransactionId);
    }
}
