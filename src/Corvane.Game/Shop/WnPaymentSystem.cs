/*
 * Wraps the store service behind one component per world. Setup starts initialisation, the store
 * answers through OnInitialized or OnInitializeFailed, and Update repeats failed attempts and
 * registers products added later. RequestPurchasingProduct starts a purchase; its delivery comes
 * back through ProcessPurchase, waits a few frames and goes to the installed handler or into the
 * held list, which CheckResumeProduct empties. A delivery stays pending with the store until
 * ConfirmPendingPurchase is called for it. The static receipt readers work on the receipt text
 * alone and need no initialised store.
 */
using System.Collections;
using System.Text;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Services;
using Corvane.Services.Local;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Shop;

/// <summary>
/// The game's one contact with the platform store: initialises it with the catalogue and retries while it is not
/// ready, finds products and their local prices, starts purchases and hands the store's deliveries and failures to
/// whichever handlers are installed, confirms transactions and reads receipts. A delivery that no handler takes is
/// held until the resume handlers are installed, so a paid order is never dropped.
/// </summary>
public sealed class WnPaymentSystem : Behaviour, IStoreListener
{
    public delegate void OnInitializeSuccessFunc();
    public delegate void OnInitializeFailedFunc(StoreInitFailureReason reason);
    public delegate void OnPurchaseSuccessFunc(StoreProduct product);
    public delegate void OnPurchaseFailedFunc(StoreProduct? product, StorePurchaseFailureReason reason);

    public const string OrderIdKey = "orderId";
    public const string PurchaseStateKey = "purchaseState";

    static WnPaymentSystem? instance;

    /// <summary>The first one created; a true null once it is destroyed.</summary>
    public static WnPaymentSystem? Instance => instance ? instance : null;

    /// <summary>
    /// Set at the end of the first successful initialisation; nothing in this class clears it.
    /// </summary>
    public bool IsInitialized;
    /// <summary>
    /// Holds the default until PriceRoutine finds a product with a positive price, then that
    /// product's currency code in upper case.
    /// </summary>
    public string CurrencyCode = "USD";
    public StoreInitFailureReason LastInitFailedError = StoreInitFailureReason.AppNotKnown;

    OnInitializeSuccessFunc? callbackInitSuccess;
    OnInitializeFailedFunc? callbackInitFailed;
    /// <summary>
    /// Purchases and the resume step share this one pair of handlers. Whoever installed last
    /// receives the next delivery, even one that belongs to an earlier request.
    /// </summary>
    OnPurchaseSuccessFunc? callbackPurchaseProcess;
    OnPurchaseFailedFunc? callbackPurchaseProcessFailed;
    readonly List<Action> callbackWhenInitDoneList = [];
    /// <summary>
    /// Product ids waiting to be registered; Update sends them to the store once it is ready.
    /// </summary>
    readonly List<string> additionalNewPackageIAPList = [];

    /// <summary>Deliveries that came while no handler took them; passed to the resume handlers.</summary>
    readonly List<StoreProduct> heldDeliveries = [];
    IStoreService? storeController;
    bool isSetupDone;
    /// <summary>
    /// True from the call to Initialize until either answer arrives, so that two attempts do not
    /// overlap.
    /// </summary>
    bool isInitializingIAPSystem;
    /// <summary>
    /// Time of the last retry. Starting at 2 means that no retry happens in the first 4 seconds,
    /// since now - 2 must exceed 2.
    /// </summary>
    float timeCheckReInitIAP = 2;
    bool isApplicationPaused;

    /// <summary>The store this wrapper speaks to: the world's, or the local store, put there on first use.</summary>
    public IStoreService Store
    {
        get
        {
            if (SceneObject.World.GetService<IStoreService>() is { } store)
                return store;
            // The local store gets a purchase sheet only if it has none, so a sheet set elsewhere
            // is kept.
            store = LocalStoreService.Install(SceneObject.World, PriceOf);
            if (store is LocalStoreService local)
                local.Sheet ??= new PurchaseSheet();
            return store;
        }
    }

    /// <summary>The local store's price list: the tables' dollar price of a product.</summary>
    static decimal PriceOf(string productId) =>
        (decimal)(IAPManager.Instance?.GetIAPResourceDataByProductID(productId).Price ?? 0);

    protected override void Awake()
    {
        // One per running world: a manager left behind by an ended world does not count.
        if (Instance is not { } current || current.SceneObject.World != SceneObject.World)
            instance = this;
    }

    protected override void OnDestroy()
    {
        // A second manager in the same world never became the instance, so its end must not clear
        // the first one's registration.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Ready: initialised, with a controller.</summary>
    public bool IsReady => IsInitialized && storeController is not null;

    /// <summary>The deliveries held for the resume handlers, oldest first.</summary>
    public IReadOnlyList<StoreProduct> HeldDeliveries => heldDeliveries;

    /// <summary>
    /// Only the first call counts; handlers passed to a later call are ignored.
    /// </summary>
    public void Setup(OnInitializeSuccessFunc? onSuccess, OnInitializeFailedFunc? onFailed)
    {
        if (isSetupDone)
            return;
        Log.Info("[WnPaymentSystem] start setup");
        callbackInitSuccess = onSuccess;
        callbackInitFailed = onFailed;
        InitIAPSystem();
        isSetupDone = true;
        Log.Info("[WnPaymentSystem] initialized...");
    }

    public void InitIAPSystem()
    {
        if (isInitializingIAPSystem)
            return;
        // Raised before the call because a store may answer inside Initialize. Raised afterwards,
        // the flag would stay up after such an answer and block every retry.
        isInitializingIAPSystem = true;
        Store.Initialize(IAPManager.GetProductCatalog(), this);
    }

    public void OnInitialized()
    {
        Log.Info("[WnPaymentSystem] OnInitialized");
        // Set before the listing and the callbacks, because product lookups go through this field.
        storeController = Store;
        Log.Info("[WnPaymentSystem] Available items:");
        Log.Info(ProductListing(storeController.Products));
        callbackInitSuccess?.Invoke();
        // Copied and cleared before running, so that an action may add to the list without
        // breaking the loop, and each queued action runs once.
        var queued = callbackWhenInitDoneList.ToArray();
        callbackWhenInitDoneList.Clear();
        foreach (var action in queued)
            action();
        // On the first initialisation IsReady turns true only here, so code run by the callbacks
        // above still sees a store that is not ready.
        IsInitialized = true;
        isInitializingIAPSystem = false;
    }

    /// <summary>One line per product; receipts are left out, as they are the buyer's proof of payment.</summary>
    static string ProductListing(IReadOnlyList<StoreProduct> products)
    {
        var text = new StringBuilder();
        int n = 0;
        foreach (var p in products)
        {
            if (!p.AvailableToPurchase)
                continue;
            // Counts only the products that can be bought, so the numbers in the log have no gaps.
            n++;
            var m = p.Metadata;
            text.Append(string.Format("[WnPaymentSystem][{0}]: {1} - {2}", n, p.ProductId, p.Type))
                .Append(" - ")
                .AppendJoin(" - ", m.Title, m.Description, m.IsoCurrencyCode, m.LocalizedPrice, m.LocalizedPriceString)
                .Append('\n');
        }
        return text.ToString();
    }

    public void OnInitializeFailed(StoreInitFailureReason reason, string message)
    {
        Log.Error(string.Format("[WnPaymentSystem] OnInitializeFailed {0} -> {1}", reason, message));
        LastInitFailedError = reason;
        // Called for each failed attempt, retries included. The in-progress flag is still up here,
        // so calling InitIAPSystem from the handler does nothing; the next attempt comes from
        // Update.
        callbackInitFailed?.Invoke(reason);
        isInitializingIAPSystem = false;
    }

    protected override void Update()
    {
        RetryInitialisation();
        RegisterAdditionalProducts();
    }

    void RetryInitialisation()
    {
        // Retries wait for Setup, because before it no handlers are installed, and they pause
        // while the game is in the background or offline.
        if (isApplicationPaused || IsReady || isInitializingIAPSystem || MainGame.IsOffline || !isSetupDone)
            return;
        float now = (float)Time.TimeSinceStart;
        // At least two seconds lie between retries: after one at 10.0 the next comes once the
        // clock passes 12.0. The attempt made by Setup does not move this time.
        if (now - timeCheckReInitIAP <= 2)
            return;
        timeCheckReInitIAP = now;
        InitIAPSystem();
    }

    void RegisterAdditionalProducts()
    {
        if (!IsReady || additionalNewPackageIAPList.Count == 0)
            return;
        var entries = new List<StoreCatalogueEntry>();
        // Checked again here, since an id may have been queued before the controller existed and
        // be in the catalogue already.
        foreach (string id in additionalNewPackageIAPList)
            if (storeController!.GetProduct(id) is null)
                entries.Add(new StoreCatalogueEntry(id, StoreProductType.Consumable));
        // Emptied before the fetch, so an id is sent once. A failed fetch is only logged; the id
        // has to be added again for another try.
        additionalNewPackageIAPList.Clear();
        if (entries.Count == 0)
            return;
        string names = string.Join(", ", entries.Select(static e => e.ProductId));
        storeController!.FetchAdditionalProducts(
            entries,
            () => Log.Info(" *** Add New Product Success: " + names),
            reason => Log.Info(string.Format(" *** Add New Product Fail {0}", reason))
        );
    }

    public void AddNewConsumableIntoIAPSystem(string productId)
    {
        // Skips an id that the store knows or that is already waiting. Without a controller the id
        // is queued, and RegisterAdditionalProducts sorts out the known ones.
        if (storeController?.GetProduct(productId) is not null || additionalNewPackageIAPList.Contains(productId))
            return;
        additionalNewPackageIAPList.Add(productId);
    }

    /// <summary>
    /// Logs an error when the store is not initialised or the id is empty; an id that the store
    /// does not know gives null without a log line.
    /// </summary>
    public StoreProduct? GetProductFromIAPSystem(string productId)
    {
        if (IsInitialized && storeController is not null && !string.IsNullOrEmpty(productId))
            return storeController.GetProduct(productId);
        Log.Error("[WnPaymentSystem] attempted to get unknown product " + productId);
        return null;
    }

    /// <summary>
    /// Stays silent when nothing is found, which suits PriceRoutine, as it asks repeatedly. It
    /// needs only the controller, not IsInitialized.
    /// </summary>
    public StoreProductMetadata? GetProductMetaFromIAPSystem(string productId) =>
        storeController?.GetProduct(productId)?.Metadata;

    /// <summary>
    /// True means only that the purchase was started; its outcome arrives later through the
    /// handlers. When it returns false, neither handler is called and the installed pair is
    /// unchanged.
    /// </summary>
    public bool RequestPurchasingProduct(
        string productId,
        OnPurchaseSuccessFunc onDelivery,
        OnPurchaseFailedFunc onFailure
    )
    {
        Log.Info("[WnPaymentSystem] Request Purchasing Product " + productId);
        if (!IsReady)
        {
            Log.Error("[WnPaymentSystem] Request Purchasing Product Failed: IAP is not ready");
            return false;
        }
        if (storeController!.GetProduct(productId) is null)
        {
            Log.Error("[WnPaymentSystem] Request Purchasing Product Failed: product is not found: " + productId);
            return false;
        }
        // Installed before the purchase starts, so that an answer given inside InitiatePurchase
        // finds them.
        callbackPurchaseProcess = onDelivery;
        callbackPurchaseProcessFailed = onFailure;
        storeController.InitiatePurchase(productId);
        return true;
    }

    /// <summary>Installs the resume handlers and hands them what was held.</summary>
    public void CheckResumeProduct(OnPurchaseSuccessFunc onDelivery, OnPurchaseFailedFunc onFailure)
    {
        callbackPurchaseProcess = onDelivery;
        callbackPurchaseProcessFailed = onFailure;
        // Copied and cleared first, because a handler that cannot take a product may call
        // HoldDelivery, which would otherwise change the list during the loop.
        var held = heldDeliveries.ToArray();
        heldDeliveries.Clear();
        foreach (var product in held)
            onDelivery(product);
    }

    /// <summary>Keeps a delivery that its handler could not take, for the resume handlers.</summary>
    public void HoldDelivery(StoreProduct product)
    {
        // Transaction id and product id together identify a delivery, so one that the store
        // repeats is held once.
        foreach (var held in heldDeliveries)
            if (held.TransactionId == product.TransactionId && held.ProductId == product.ProductId)
                return;
        heldDeliveries.Add(Snapshot(product));
    }

    public StoreProcessingResult ProcessPurchase(StoreProduct product)
    {
        Log.Info("[WnPaymentSystem] ProcessPurchase");
        // The store's product object carries its latest receipt; a later delivery would overwrite this one's.
        StartRoutine(DeliverLater(Snapshot(product)));
        // Pending keeps the transaction open with the store, as the handler has not run yet at
        // this point.
        return StoreProcessingResult.Pending;
    }

    static StoreProduct Snapshot(StoreProduct p) =>
        new(p.ProductId, p.Type, p.Metadata)
        {
            StoreSpecificId = p.StoreSpecificId,
            AvailableToPurchase = p.AvailableToPurchase,
            Receipt = p.Receipt,
            TransactionId = p.TransactionId,
        };

    IEnumerator DeliverLater(StoreProduct product)
    {
        // The handler is read after the wait, so one installed during these frames still receives
        // the delivery.
        yield return Wait.Frames(3);
        if (callbackPurchaseProcess is { } handler)
            handler(product);
        else
            HoldDelivery(product);
    }

    public void OnPurchaseFailed(StoreProduct? product, StorePurchaseFailureReason reason, string message)
    {
        // A warning: a refusal or a cancel is the store's answer, not a fault of the game.
        if (product is null)
            Log.Warning(string.Format("OnPurchaseFailed. Reason: {0} ", reason));
        else
            Log.Warning(string.Format("OnPurchaseFailed. ProductID {0}, Reason: {1} ", product.ProductId, reason));
        // The product may be null here, so handlers must allow for it. Without a handler a failure
        // is only logged, not held as a delivery would be.
        callbackPurchaseProcessFailed?.Invoke(product, reason);
    }

    /// <summary>
    /// Does nothing for a null product or before the first successful initialisation.
    /// </summary>
    public void ConfirmPendingPurchase(StoreProduct? product)
    {
        if (product is not null)
            storeController?.ConfirmPendingPurchase(product);
    }

    public void AddCallbackWhenIAPReady(Action? action)
    {
        if (IsReady)
        {
            action?.Invoke();
            return;
        }
        // Duplicates are found by delegate equality. LoadLocalPrice passes a new closure each
        // time, so its requests are all kept, even for the same product.
        if (action is not null && !callbackWhenInitDoneList.Contains(action))
            callbackWhenInitDoneList.Add(action);
    }

    /// <summary>Calls back with the product's metadata once the store has a price for it, or after 5 game seconds.</summary>
    public void LoadLocalPrice(string productId, Action<StoreProductMetadata?>? callback) =>
        AddCallbackWhenIAPReady(() => StartRoutine(PriceRoutine(productId, callback)));

    IEnumerator PriceRoutine(string productId, Action<StoreProductMetadata?>? callback)
    {
        double start = Time.TimeSinceStart;
        decimal price = 0;
        StoreProductMetadata? metadata = null;
        // Asks every half second, about ten times at most, and stops at the first positive price.
        while (price <= 0 && Time.TimeSinceStart - start < 5)
        {
            metadata = GetProductMetaFromIAPSystem(productId);
            if (metadata is { LocalizedPrice: > 0 })
            {
                price = metadata.LocalizedPrice;
                CurrencyCode = metadata.IsoCurrencyCode.ToUpperInvariant();
            }
            else
                yield return Wait.Seconds(0.5f);
        }
        // After a timeout this passes on the last metadata read, which may be null or have a price
        // of zero, so the caller must check it.
        callback?.Invoke(metadata);
    }

    /// <summary>The receipt's fields: "orderId" always, and the purchase data of a "GooglePlay" receipt.</summary>
    public static Dictionary<string, object?> GetReceiptDetail(string? receipt)
    {
        var detail = new Dictionary<string, object?> { [OrderIdKey] = "" };
        if (string.IsNullOrEmpty(receipt))
        {
            Log.Info("GetReceiptDetail - Receipt bi null roi");
            return detail;
        }
        try
        {
            // All three fields are needed; without them the result holds only the empty order id.
            if (
                JToken.Parse(receipt) is not JObject unified
                || unified["Store"] is null
                || unified["TransactionID"] is null
                || unified["Payload"] is null
            )
                return detail;
            switch (unified.Value<string>("Store"))
            {
                case "GooglePlay":
                    // The receipt is nested: the payload is a string of JSON whose "json" field is
                    // again a string of JSON, so each level is parsed separately.
                    if (
                        JToken.Parse(unified.Value<string>("Payload") ?? "") is not JObject payload
                        || payload["json"] is null
                    )
                        return detail;
                    if (
                        JToken.Parse(payload.Value<string>("json") ?? "") is not JObject data
                        || data[OrderIdKey] is null
                        || data[PurchaseStateKey] is null
                    )
                        return detail;
                    // Overwrites the empty order id and copies each other field. Plain values keep
                    // their type, so a whole number arrives as a long; nested objects become text.
                    foreach (var (key, value) in data)
                        detail[key] = value is JValue v ? v.Value : value?.ToString();
                    break;
                case "AppleAppStore":
                    // No purchase state is set for this store, so GetPurchaseStateFromReceipt
                    // returns -1 for it.
                    detail[OrderIdKey] = unified.Value<string>("TransactionID");
                    break;
            }
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException or FormatException)
        {
            // Only the exception's type is logged, since its message could quote part of the
            // receipt.
            Log.Info("GetReceiptDetail - the receipt does not read: " + e.GetType().Name);
        }
        return detail;
    }

    /// <summary>
    /// Gives an empty string, not null, when the product is null or its receipt has no readable
    /// order id.
    /// </summary>
    public static string GetOrderIDFromProduct(StoreProduct? product)
    {
        if (product is null)
        {
            Log.Info("GetOrderIdFromReceipt - Sao Product bi null roi");
            return "";
        }
        return GetReceiptDetail(product.Receipt).GetValueOrDefault(OrderIdKey) is string { Length: > 0 } id ? id : "";
    }

    public static long GetPurchaseStateFromReceipt(StoreProduct? product)
    {
        if (product is null)
        {
            Log.Info("GetPurchaseStateFromReceipt - Sao Product bi null roi");
            return -1;
        }
        // Accepts the number as a number or as text: 0 and "0" both give 0. A missing or
        // unreadable state gives -1.
        return GetReceiptDetail(product.Receipt).GetValueOrDefault(PurchaseStateKey) switch
        {
            long l => l,
            int i => i,
            string s when long.TryParse(s, out long parsed) => parsed,
            _ => -1,
        };
    }

    protected override void OnApplicationPause(bool paused) => isApplicationPaused = paused;

    /// <summary>
    /// Shares one flag with OnApplicationPause, so the latest event decides. The flag holds back
    /// only the initialisation retries; deliveries and product registration go on.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus) => isApplicationPaused = !hasFocus;
}
