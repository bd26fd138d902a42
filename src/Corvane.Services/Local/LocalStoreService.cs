using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Newtonsoft.Json;

namespace Corvane.Services.Local;

/// <summary>
/// The store the game uses by default. It takes no money: a purchase opens the purchase sheet, and a purchase that
/// the player confirms there is paid at once. A paid order is written to the orders file in the data folder before
/// it is delivered and stays there until the game confirms it, so an order interrupted by a crash is delivered again
/// at the next start. Receipts have the unified form with a "GooglePlay" payload. Answers come on the main loop
/// through the frame system, never inside the call that caused them.
/// </summary>
public sealed class LocalStoreService : IStoreService, IFrameSystem
{
    public const string OrdersFileName = "store-orders.json";
    public const string StoreName = "GooglePlay";
    public const string CurrencyCode = "USD";
    const string OrderPrefix = "GPA.LOCAL-";

    readonly string ordersPath;
    readonly Func<double> clock;
    readonly Func<string, decimal> priceOf;
    readonly Func<int, byte[]> entropy;
    readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    readonly List<StoreProduct> productList = [];
    readonly List<(double Due, Action Run)> scheduled = [];
    LocalStoreOrders orders;
    IStoreListener? listener;
    bool sheetOpen;

    /// <param name="dataFolder">Where the orders file lives; the game's data folder.</param>
    /// <param name="clock">Real seconds, for delays.</param>
    /// <param name="priceOf">The dollar price of a product id, as the store lists it.</param>
    /// <param name="entropy">Random bytes for the series of order ids (the host's); the system's when not given.</param>
    public LocalStoreService(
        string dataFolder,
        Func<double> clock,
        Func<string, decimal> priceOf,
        Func<int, byte[]>? entropy = null
    )
    {
        Directory.CreateDirectory(dataFolder);
        ordersPath = Path.Combine(dataFolder, OrdersFileName);
        this.clock = clock;
        this.priceOf = priceOf;
        this.entropy = entropy ?? System.Security.Cryptography.RandomNumberGenerator.GetBytes;
        orders = ReadOrders();
    }

    /// <summary>Puts a local store on the world, run by its frame, unless the world has a store already.</summary>
    public static IStoreService Install(World world, Func<string, decimal> priceOf)
    {
        if (world.GetService<IStoreService>() is { } existing)
            return existing;
        var host = world.RequireService<HostContext>();
        var store = new LocalStoreService(host.DataFolder, () => host.Clock.RealSeconds, priceOf, host.Entropy);
        world.SetService<IStoreService>(store);
        world.SetService(store);
        world.AddSystem(FramePhase.EndFrame, store);
        return store;
    }

    /// <summary>The view that asks the player; without one, every purchase is approved.</summary>
    public IPurchaseSheet? Sheet { get; set; }

    // Test settings. Nothing in the game's interface reaches them; scripts and tests set them.

    /// <summary>When set, every purchase fails with this reason before the sheet opens.</summary>
    public StorePurchaseFailureReason? RefuseWith { get; set; }

    /// <summary>Real seconds between the payment and its delivery.</summary>
    public double DeliveryDelaySeconds { get; set; }

    /// <summary>Delivers each paid order twice, as a faulty store might.</summary>
    public bool DeliverTwice { get; set; }

    /// <summary>Whether initialisation fails, with this reason.</summary>
    public StoreInitFailureReason? FailInitWith { get; set; }

    /// <summary>Raised once a paid order is on disk, before anything of it is delivered.</summary>
    public event Action<LocalStoreOrder>? OrderPaid;

    public IReadOnlyList<StoreProduct> Products => productList;

    public IReadOnlyList<LocalStoreOrder> PendingOrders => orders.Pending;

    public StoreProduct? GetProduct(string productId) => products.GetValueOrDefault(productId);

    public void Initialize(IReadOnlyList<StoreCatalogueEntry> catalogue, IStoreListener storeListener)
    {
        listener = storeListener;
        Schedule(0, () => FinishInitialize(catalogue));
    }

    void FinishInitialize(IReadOnlyList<StoreCatalogueEntry> catalogue)
    {
        if (FailInitWith is { } reason)
        {
            listener?.OnInitializeFailed(reason, "The local store was set to fail.");
            return;
        }
        foreach (var entry in catalogue)
            AddProduct(entry);
        if (productList.Count == 0)
        {
            listener?.OnInitializeFailed(StoreInitFailureReason.NoProductsAvailable, "The catalogue is empty.");
            return;
        }
        listener?.OnInitialized();
        // A real store hands unconfirmed purchases over again once it is initialised.
        foreach (var order in orders.Pending.ToArray())
            Deliver(order);
    }

    void AddProduct(StoreCatalogueEntry entry)
    {
        if (string.IsNullOrEmpty(entry.ProductId) || products.ContainsKey(entry.ProductId))
            return;
        decimal price = priceOf(entry.ProductId);
        var metadata = new StoreProductMetadata(
            price,
            CurrencyCode,
            "$" + price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            entry.ProductId,
            ""
        );
        var product = new StoreProduct(entry.ProductId, entry.Type, metadata);
        products[entry.ProductId] = product;
        productList.Add(product);
    }

    public void InitiatePurchase(string productId)
    {
        if (!products.TryGetValue(productId, out var product))
        {
            Schedule(
                0,
                () => Fail(null, StorePurchaseFailureReason.ProductUnavailable, "Unknown product " + productId)
            );
            return;
        }
        if (RefuseWith is { } refusal)
        {
            Schedule(0, () => Fail(product, refusal, "The local store was set to refuse."));
            return;
        }
        if (sheetOpen)
        {
            Schedule(
                0,
                () => Fail(product, StorePurchaseFailureReason.ExistingPurchasePending, "A purchase sheet is open.")
            );
            return;
        }
        if (Sheet is not { } sheet)
        {
            Log.Info("The local store approves a purchase of " + productId + " without a sheet.");
            Pay(product);
            return;
        }
        sheetOpen = true;
        sheet.Show(
            product,
            bought =>
            {
                sheetOpen = false;
                if (bought)
                    Pay(product);
                else
                    Schedule(0, () => Fail(product, StorePurchaseFailureReason.UserCancelled, "Cancelled."));
            }
        );
    }

    /// <summary>Takes the (pretend) payment: the order is on disk before anything is delivered.</summary>
    void Pay(StoreProduct product)
    {
        orders.LastOrderNumber++;
        string number = orders.LastOrderNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (orders.Series.Length > 0)
            number = orders.Series + "-" + number;
        var order = new LocalStoreOrder
        {
            OrderId = OrderPrefix + number,
            TransactionId = "local-" + number,
            ProductId = product.ProductId,
            PurchaseTime = (long)(clock() * 1000),
        };
        orders.Pending.Add(order);
        WriteOrders();
        OrderPaid?.Invoke(order);
        Schedule(DeliveryDelaySeconds, () => Deliver(order));
        if (DeliverTwice)
            Schedule(DeliveryDelaySeconds, () => Deliver(order));
    }

    void Deliver(LocalStoreOrder order)
    {
        if (listener is null || !products.TryGetValue(order.ProductId, out var known))
            return;
        // Each delivery its own object: the catalogue's products carry no transaction, so confirming one of them
        // (as the game does after a failure) can never close an order that is still to be granted.
        var product = new StoreProduct(known.ProductId, known.Type, known.Metadata)
        {
            StoreSpecificId = known.StoreSpecificId,
            TransactionId = order.TransactionId,
            Receipt = MakeReceipt(order),
        };
        if (listener.ProcessPurchase(product) == StoreProcessingResult.Complete)
            Remove(order.TransactionId);
    }

    /// <summary>A failure carries the product without any receipt: no transaction of it is open.</summary>
    void Fail(StoreProduct? product, StorePurchaseFailureReason reason, string message) =>
        listener?.OnPurchaseFailed(
            product is null ? null : new StoreProduct(product.ProductId, product.Type, product.Metadata),
            reason,
            message
        );

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (!string.IsNullOrEmpty(product.TransactionId))
            Remove(product.TransactionId);
    }

    void Remove(string transactionId)
    {
        if (orders.Pending.RemoveAll(o => o.TransactionId == transactionId) > 0)
            WriteOrders();
    }

    public void FetchAdditionalProducts(
        IReadOnlyList<StoreCatalogueEntry> entries,
        Action onSuccess,
        Action<StoreInitFailureReason> onFailure
    )
    {
        foreach (var entry in entries)
            AddProduct(entry);
        Schedule(0, onSuccess);
    }

    /// <summary>The unified receipt: the payload's "json" holds the purchase data as JSON text.</summary>
    public static string MakeReceipt(LocalStoreOrder order)
    {
        string purchase = JsonConvert.SerializeObject(
            new Dictionary<string, object>
            {
                ["orderId"] = order.OrderId,
                ["packageName"] = "corvane.local",
                ["productId"] = order.ProductId,
                ["purchaseTime"] = order.PurchaseTime,
                ["purchaseState"] = 0,
                ["purchaseToken"] = order.TransactionId,
            }
        );
        string payload = JsonConvert.SerializeObject(
            new Dictionary<string, object> { ["json"] = purchase, ["signature"] = "" }
        );
        return JsonConvert.SerializeObject(
            new Dictionary<string, object>
            {
                ["Store"] = StoreName,
                ["TransactionID"] = order.TransactionId,
                ["Payload"] = payload,
            }
        );
    }

    void Schedule(double delaySeconds, Action run) => scheduled.Add((clock() + delaySeconds, run));

    /// <summary>Runs what has come due, in the order it was scheduled; an answer may schedule more for later frames.</summary>
    public void Run(World world) => RunDue();

    public void RunDue()
    {
        if (scheduled.Count == 0)
            return;
        double now = clock();
        var due = new List<Action>();
        for (int i = 0; i < scheduled.Count; i++)
            if (scheduled[i].Due <= now)
            {
                due.Add(scheduled[i].Run);
                scheduled.RemoveAt(i--);
            }
        foreach (var run in due)
            run();
    }

    LocalStoreOrders ReadOrders()
    {
        foreach (string path in new[] { ordersPath, ordersPath + ".bak" })
        {
            try
            {
                if (
                    File.Exists(path)
                    && JsonConvert.DeserializeObject<LocalStoreOrders>(File.ReadAllText(path)) is { } read
                )
                    return Repaired(read, path);
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                Log.Warning("The store's orders file " + path + " did not read: " + e.Message);
            }
        }
        // A fresh file: its numbers start at 1 again, in a series of their own.
        return new LocalStoreOrders { Series = Convert.ToHexStringLower(entropy(8)) };
    }

    /// <summary>
    /// A file that reads as JSON can still hold nulls where the store keeps a list or a text (a hand edit, another
    /// program's write). Each is mended as the store would have written it, and the mended file is written back:
    /// no list means nothing pending; an empty entry, or an order without the transaction it is confirmed by or
    /// the product it delivers, can never be delivered and is dropped; no series means a new one, so that no later
    /// order repeats an id.
    /// </summary>
    LocalStoreOrders Repaired(LocalStoreOrders read, string path)
    {
        var mends = new List<string>();
        if (read.Series is null)
        {
            read.Series = Convert.ToHexStringLower(entropy(8));
            mends.Add("no series");
        }
        if (read.Pending is null)
        {
            read.Pending = [];
            mends.Add("no list of pending orders");
        }
        int dropped = read.Pending.RemoveAll(static o =>
            o is null || string.IsNullOrEmpty(o.TransactionId) || string.IsNullOrEmpty(o.ProductId)
        );
        if (dropped > 0)
            mends.Add(dropped + " pending order(s) with no transaction or product");
        foreach (var order in read.Pending)
            order.OrderId ??= "";
        if (mends.Count == 0)
            return read;
        Log.Warning("The store's orders file " + path + " was mended: " + string.Join(", ", mends));
        orders = read;
        WriteOrders();
        return read;
    }

    /// <summary>Atomic: a temporary file synced to disk, the last good file kept, then renamed into place.</summary>
    void WriteOrders()
    {
        string temp = ordersPath + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(JsonConvert.SerializeObject(orders, Formatting.Indented));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(ordersPath))
                File.Replace(temp, ordersPath, ordersPath + ".bak");
            else
                File.Move(temp, ordersPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The store's orders file could not be written: " + e.Message);
        }
    }
}
