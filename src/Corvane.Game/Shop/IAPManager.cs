using System.Collections;
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Quests;
using Corvane.Services;

namespace Corvane.Game.Shop;

/// <summary>
/// Runs every real-money purchase: records it as pending, asks the store wrapper to buy, watches for lost network
/// and a 30-second time-out, checks what the store hands back, grants the pack (or hands it to the caller), writes the
/// done record, saves, and only then confirms the store transaction, so that a purchase cut off at any point is
/// granted exactly once when the store hands it over again.
/// </summary>
public sealed partial class IAPManager : Behaviour
{
    public delegate void OnPurchaseSuccessFunc(string productId, string orderId);
    public delegate void OnPurchaseFailedFunc(string productId, StorePurchaseFailureReason reason);

    public enum PURCHASING_STATUS
    {
        UNKNOWN = 0,
        PURCHASE_ITEM_WITH_GOOGLE = 1,
        PURCHASE_ITEM_WITH_GOOGLE_NO_INTERNET = 2,
        PURCHASE_ITEM_WITH_GOOGLE_TIME_OUT = 3,
        PROCESS_PURCHASE_FAILED = 11,
        PROCESS_PURCHASE_SUCCESS = 12,
    }

    public const byte IAP_STATUS_PURCHASING = 1;
    public const byte IAP_STATUS_DONE = 2;

    /// <summary>Real seconds the store has to answer a purchase.</summary>
    public const float PurchaseTimeOutSeconds = 30;

    /// <summary>Order ids longer than this are dropped at start-up.</summary>
    public const int MaxOrderIdLength = 100;

    static IAPManager? instance;

    /// <summary>The first one created; a true null once it is destroyed.</summary>
    public static IAPManager? Instance => instance ? instance : null;

    public bool IsProcessPurchasing;
    public string LastPurchaseOrderId = "";
    public StoreProduct? LastPurchasedProductSuccessFromStore;

    OnPurchaseSuccessFunc? callbackPurchaseSuccess;
    OnPurchaseFailedFunc? callbackPurchaseFailed;
    string delayProduct = "";
    bool isShowingWaiting;
    PURCHASING_STATUS _purchasingStatus;
    float purchasingStartTime;
    float delayTimeToCheckWifi;
    IAPManager_Subscription? subscription;

    protected override void Awake()
    {
        // One per running world: a manager left behind by an ended world does not count.
        if (Instance is not { } current || current.SceneObject.World != SceneObject.World)
            instance = this;
        // The store wrapper lives beside the manager for the whole process.
        if (WnPaymentSystem.Instance is not { } payment || payment.SceneObject.World != SceneObject.World)
            SceneObject.AddComponent<WnPaymentSystem>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The player's subscriptions and their rewards.</summary>
    public IAPManager_Subscription Subscription => subscription ??= new IAPManager_Subscription();

    public PURCHASING_STATUS purchasingStatus
    {
        get => _purchasingStatus;
        set
        {
            _purchasingStatus = value;
            Log.Info("purchasingStatus " + value);
        }
    }

    /// <summary>The saved purchase list; empty when there is no purchase record.</summary>
    public static List<IAPUserDataItem> UserDataIAPPackages
    {
        get
        {
            if (UserData.IAP.Value is not { } iap)
                UserData.IAP.Value = iap = new IAPUserData();
            return iap.IAP_Android;
        }
    }

    /// <summary>Start-up clean-up of the records and set-up of the store wrapper.</summary>
    public bool Setup(Action? initSuccessFunc, Action<string>? initFailedFunc)
    {
        if (WnPaymentSystem.Instance is not { } payment)
        {
            Log.Error("MainGame: Invalid payment object");
            return false;
        }
        var records = UserDataIAPPackages;
        for (int i = records.Count - 1; i >= 0; i--)
            if (records[i].OrderId is null || records[i].OrderId!.Length > MaxOrderIdLength)
                records.RemoveAt(i);
        payment.Setup(() => initSuccessFunc?.Invoke(), reason => initFailedFunc?.Invoke(reason.ToString()));
        return true;
    }

    /// <summary>Starts a purchase; false, with a dialog, when it cannot start.</summary>
    public bool CheckAndPurchaseNewProduct(
        string productID,
        OnPurchaseSuccessFunc? onPurchaseCustomSuccessFunc,
        OnPurchaseFailedFunc? onPurchaseCustomFailedFunc
    )
    {
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.IsOffine);
            return false;
        }
        Log.Info("IAPManager.CheckAndPurchaseNewProduct: " + productID);
        var payment = WnPaymentSystem.Instance;
        if (payment is null || !payment.IsReady)
        {
            bool reInit =
                payment is null
                || !payment.IsInitialized
                || payment.LastInitFailedError != StoreInitFailureReason.PurchasingUnavailable;
            MainGame.ShowDialogInfoWithDelay(reInit ? DIALOG_INFO_CODE.ReInit : DIALOG_INFO_CODE.SignInGoogle);
            return false;
        }
        if (payment.GetProductFromIAPSystem(productID) is null)
        {
            Log.Error("Van chua setup item productID = " + productID + " ma purchase gi");
            MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.CannotPurchaseItem);
            return false;
        }
        callbackPurchaseSuccess = onPurchaseCustomSuccessFunc;
        callbackPurchaseFailed = onPurchaseCustomFailedFunc;
        IsProcessPurchasing = true;
        delayProduct = productID;
        PrepareBuyProductID(productID);
        ActiveWaitingScreen(true);
        StartRoutine(Pri_PurchaseItemWithGoogle());
        return true;
    }

    /// <summary>Adds the pending record of a product, at most one per product.</summary>
    public bool PrepareBuyProductID(string productID)
    {
        if (WnPaymentSystem.Instance?.GetProductFromIAPSystem(productID) is null)
        {
            Log.Error(
                " ***PrepareBuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"
            );
            return false;
        }
        if (Pri_IsPurchasingPackage(productID))
            return true;
        UserDataIAPPackages.Add(
            new IAPUserDataItem("", productID, "", 0, IAP_STATUS_PURCHASING, Tables.Shop.IAP_SHOP_TYPE.IAP_GOLD)
        );
        return true;
    }

    IEnumerator Pri_PurchaseItemWithGoogle()
    {
        yield return Wait.RealSeconds(0.3f);
        purchasingStartTime = (float)Time.RealtimeSinceStartup;
        purchasingStatus = PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE;
        Log.Info(
            string.Format("[Payment]Pri_PurchaseItemWithGoogle this.purchasingStartTime = {0}", purchasingStartTime)
        );
        WnPaymentSystem.Instance?.RequestPurchasingProduct(delayProduct, OnStoreDelivery, OnStoreFailure);
    }

    /// <summary>The store hands a purchased product over while a purchase runs.</summary>
    void OnStoreDelivery(StoreProduct product)
    {
        Log.Info("[Payment]ProcessPurchaseSuccess 111, id = " + product.ProductId);
        if (purchasingStatus == PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE)
            Pri_CheckProductAfterPurchasingWithGoogle(product);
        else
            // Paid after the time-out or after the network was lost: kept, so the resume handler grants it.
            WnPaymentSystem.Instance?.HoldDelivery(product);
    }

    void OnStoreFailure(StoreProduct? product, StorePurchaseFailureReason reason)
    {
        Log.Info(
            string.Format(
                "[Payment]ProcessPurchaseFailed aaa, id = {0}, failedReason = {1}",
                product?.ProductId,
                reason
            )
        );
        CheckProductPurchaseFailOrTimeoutGoogle(product, reason);
    }

    /// <summary>A failure or a time-out; a pending record with a receipt means the purchase went through after all.</summary>
    public void CheckProductPurchaseFailOrTimeoutGoogle(StoreProduct? product, StorePurchaseFailureReason reason)
    {
        if (purchasingStatus != PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE)
            return;
        if (product is not null && Pri_IsPurchasingPackage(product.ProductId) && !string.IsNullOrEmpty(product.Receipt))
        {
            Pri_CheckProductAfterPurchasingWithGoogle(product);
            return;
        }
        purchasingStatus = PURCHASING_STATUS.PROCESS_PURCHASE_FAILED;
        Log.Info(
            string.Format(
                "[Payment]ProcessPurchaseFailed from 2, id = {0}, failedReason = {1}",
                product?.ProductId,
                reason
            )
        );
        ActiveWaitingScreen(false);
        ProcessPurchaseFailed(product, reason, callbackPurchaseFailed);
        WnPaymentSystem.Instance?.ConfirmPendingPurchase(product);
        IsProcessPurchasing = false;
    }

    void Pri_CheckProductAfterPurchasingWithGoogle(StoreProduct product)
    {
        // An order of another product (paid after its own purchase had ended) is not this purchase's answer: its
        // callbacks would grant the wrong pack. It is kept for the resume handlers, and this purchase goes on.
        if (product.ProductId != delayProduct)
        {
            Log.Info("[Payment]An order of " + product.ProductId + " came during the purchase of " + delayProduct);
            WnPaymentSystem.Instance?.HoldDelivery(product);
            return;
        }
        string orderId = WnPaymentSystem.GetOrderIDFromProduct(product);
        long state = WnPaymentSystem.GetPurchaseStateFromReceipt(product);
        if (state != 0 || IsProductAlreadyPurchased(product.ProductId, orderId))
        {
            Refuse(product);
            return;
        }
        Accept(product, orderId, callbackPurchaseSuccess, callbackPurchaseFailed);
    }

    void Refuse(StoreProduct product)
    {
        purchasingStatus = PURCHASING_STATUS.PROCESS_PURCHASE_FAILED;
        ActiveWaitingScreen(false);
        ProcessPurchaseFailed(product, StorePurchaseFailureReason.SignatureInvalid, callbackPurchaseFailed);
        WnPaymentSystem.Instance?.ConfirmPendingPurchase(product);
        IsProcessPurchasing = false;
    }

    void Accept(StoreProduct product, string orderId, OnPurchaseSuccessFunc? onSuccess, OnPurchaseFailedFunc? onFailed)
    {
        LastPurchaseOrderId = orderId;
        LastPurchasedProductSuccessFromStore = product;
        ActiveWaitingScreen(false);
        IsProcessPurchasing = false;
        purchasingStatus = PURCHASING_STATUS.PROCESS_PURCHASE_SUCCESS;
        ProcessPurchaseSuccess(product, onSuccess, onFailed);
    }

    /// <summary>
    /// Grants (or hands to the caller), writes the done record, saves, and then confirms the store transaction.
    /// When the save does not reach the disk the transaction stays open, so the store hands it over again and the
    /// saved record decides whether it was granted.
    /// </summary>
    public void ProcessPurchaseSuccess(
        StoreProduct? product,
        OnPurchaseSuccessFunc? purchaseSuccessCallback,
        OnPurchaseFailedFunc? purchaseFailedCallback
    )
    {
        if (product is null)
        {
            Log.Info("[Payment]ProcessPurchaseFailed from 4");
            ProcessPurchaseFailed(null, StorePurchaseFailureReason.PurchasingUnavailable, null);
            Log.Info("ApplyPurchaseSuccess product is empty");
            return;
        }
        string id = product.ProductId;
        Log.Info(
            "ApplyPurchaseSuccess type: "
                + product.Type
                + ", id: "
                + id
                + ", storeSpecificId: "
                + product.StoreSpecificId
        );
        string orderId = WnPaymentSystem.GetOrderIDFromProduct(product);
        var pack = GetIAPResourceDataByProductID(id);
        Log.Info(
            "Begin ApplyPurchaseSuccess productID: "
                + id
                + ", orderID: "
                + orderId
                + ", groupType: "
                + pack.GroupType
                + ", shopType: "
                + pack.ShopType
        );
        if (orderId.Length == 0)
        {
            Log.Info("ApplyPurchaseSuccess failed - invalid transaction ID productID: " + id);
            ProcessPurchaseFailed(product, StorePurchaseFailureReason.PurchasingUnavailable, purchaseFailedCallback);
            return;
        }
        if (IsOrderDone(orderId))
        {
            Log.Error("ApplyPurchaseSuccess failed - order is already processed done: " + id);
            return;
        }
        var payment = WnPaymentSystem.Instance;
        payment?.LoadLocalPrice(id, null);
        MainGame.SetActiveWaitingScreen(false, 15);
        using (MainGame.HoldSaves())
        {
            if (purchaseSuccessCallback is not null)
            {
                Log.Info("ApplyPurchaseSuccess purchaseSuccessCallback: " + id);
                purchaseSuccessCallback(id, orderId);
            }
            else
            {
                Log.Info("ApplyPurchaseSuccess Pri_ApplyPurchasedResource: " + id);
                Pri_ApplyPurchasedResource(pack, orderId, id);
            }
            ChangeStatusWhenPurchasingSuccess(pack, orderId);
        }
        Pri_TrackingTransaction(pack, orderId, product);
        PurchaseStageReached?.Invoke(PurchaseStage.Granted);
        if (!MainGame.SaveAllNow())
        {
            Log.Error("The purchase of " + id + " was granted but not saved; its transaction stays open");
            return;
        }
        PurchaseStageReached?.Invoke(PurchaseStage.Saved);
        payment?.ConfirmPendingPurchase(product);
        PurchaseStageReached?.Invoke(PurchaseStage.Confirmed);
    }

    /// <summary>The steps of an accepted purchase, in order.</summary>
    public enum PurchaseStage
    {
        /// <summary>Granted and recorded in memory; nothing of it on disk yet.</summary>
        Granted,

        /// <summary>The grant and its done record are on disk; the store transaction is still open.</summary>
        Saved,

        /// <summary>The store transaction is closed.</summary>
        Confirmed,
    }

    /// <summary>Raised as an accepted purchase passes each stage.</summary>
    public static event Action<PurchaseStage>? PurchaseStageReached;

    /// <summary>Bookkeeping after a success; the done record is always written, with or without a pending one.</summary>
    public void ChangeStatusWhenPurchasingSuccess(IAPResourceData pack, string orderID)
    {
        var single = UserData.SINGLE.Value;
        if (single is not null)
        {
            single.CountPurchaseSuccess++;
            if (pack.GroupType == IAP_GROUP_TYPE.GROUP_OFFER && pack.OfferRow?.ResourceName == RemoveAdsName)
                single.IsRemoveAllAds = true;
        }
        Pri_UpdateSuccessPackageStatus(pack.ProductID, orderID);
        if (UserData.IAP.Value is { } iap)
            iap.LastDateTimeBuyIAP = TimeController.SubtractTime.AddSeconds(
                TimeController.GetTimestampFromRealTime_UTC()
            );
        QuestUserDataUtility.SetDailyQuestCounterAllSlot_Add(DAILY_QUEST_NAME.BUY_IAP, 1);
        if (UserData.QUEST.Value?.ACHIEVEMENT?.BuyIAP is { } achievement)
            achievement.QuantityCounting++;
        SyncDataController.Pub_SyncData();
        MainGame.PostUIEvent(UI_USER_EVENTS.BUY_IAP_SUCCESS);
    }

    /// <summary>The name of the remove-ads gift logic.</summary>
    public const string RemoveAdsName = "REMOVE_ADS";

    void Pri_UpdateSuccessPackageStatus(string productID, string orderID)
    {
        long now = TimeController.GetTimestampFromRealTime_UTC();
        foreach (var record in UserDataIAPPackages)
            if (record.ProductId == productID && record.bStatus == IAP_STATUS_PURCHASING)
            {
                record.bStatus = IAP_STATUS_DONE;
                record.TransDate = now;
                record.OrderId = orderID;
                return;
            }
        // Resumed after a restart that came before any save: without this record the order could be granted again.
        UserDataIAPPackages.Add(
            new IAPUserDataItem(orderID, productID, "", now, IAP_STATUS_DONE, Tables.Shop.IAP_SHOP_TYPE.IAP_GOLD)
        );
    }

    /// <summary>Failure: a dialog by reason, the pending record dropped, the failure event, the caller told.</summary>
    public void ProcessPurchaseFailed(
        StoreProduct? product,
        StorePurchaseFailureReason failureReason,
        OnPurchaseFailedFunc? purchaseFailedCallback
    )
    {
        Log.Info(string.Format("[Payment]ProcessPurchaseFailed failureReason = {0}", failureReason));
        switch (failureReason)
        {
            case StorePurchaseFailureReason.PurchasingUnavailable or StorePurchaseFailureReason.SignatureInvalid:
                MainGame.ShowDialogInfoWithDelay(
                    MainGame.IsOffline ? DIALOG_INFO_CODE.IsOffine : DIALOG_INFO_CODE.SlowPurchaseResponse
                );
                break;
            case StorePurchaseFailureReason.UserCancelled:
                MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.PurchaseFailed, PurchaseCancelKey);
                break;
            case StorePurchaseFailureReason.DuplicateTransaction:
                MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.PurchaseFailed);
                break;
            default:
                MainGame.ShowDialogInfoWithDelay(
                    MainGame.IsOffline ? DIALOG_INFO_CODE.IsOffine : DIALOG_INFO_CODE.ReInit
                );
                break;
        }
        if (product is null)
            return;
        string id = product.ProductId;
        Pri_RemoveFailedPurchasingPackage(id);
        var pack = GetIAPResourceDataByProductID(id);
        Pri_TrackingPurchaseFail(pack, failureReason);
        purchaseFailedCallback?.Invoke(id, failureReason);
        Log.Info(string.Format("Purchase failed: {0}, reason {1}", product.StoreSpecificId, failureReason));
    }

    public const string PurchaseCancelKey = "UI_Error_Purchase_Cancel";

    void Pri_RemoveFailedPurchasingPackage(string productID)
    {
        var records = UserDataIAPPackages;
        for (int i = 0; i < records.Count; i++)
            if (records[i].ProductId == productID && records[i].bStatus == IAP_STATUS_PURCHASING)
            {
                records.RemoveAt(i);
                return;
            }
    }

    /// <summary>
    /// Makes the resume handlers the store's handlers (the store screen calls it when it starts), and hands them
    /// the deliveries held since start-up or since a time-out.
    /// </summary>
    public void CheckAndResumeIAP() => WnPaymentSystem.Instance?.CheckResumeProduct(OnResumeDelivery, OnResumeFailure);

    /// <summary>
    /// Whether the store's answer belongs to the purchase that waits for it. The store screen can start again while
    /// a purchase sheet is open (a resize, a tab); its resume handlers then take the sheet's answer, which must still
    /// end that purchase, or it would hang until its time-out with the waiting screen up.
    /// </summary>
    bool IsAnswerOfRunningPurchase(StoreProduct? product) =>
        purchasingStatus == PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE
        && (product is null || product.ProductId == delayProduct);

    void OnResumeDelivery(StoreProduct? product)
    {
        if (product is null)
            return;
        if (IsAnswerOfRunningPurchase(product))
        {
            OnStoreDelivery(product);
            return;
        }
        // No waiting screen: the answer is decided in this call, and a screen raised and dropped in one frame stays
        // up until its time-out.
        string orderId = WnPaymentSystem.GetOrderIDFromProduct(product);
        if (WnPaymentSystem.GetPurchaseStateFromReceipt(product) != 0)
        {
            Log.Error("A resumed purchase of " + product.ProductId + " was not paid; it is refused");
            ActiveWaitingScreen(false);
            WnPaymentSystem.Instance?.ConfirmPendingPurchase(product);
            return;
        }
        if (IsProductAlreadyPurchased(product.ProductId, orderId) || IsOrderDone(orderId))
        {
            Log.Warning("A resumed purchase of " + product.ProductId + " was granted before; it is not granted again");
            ActiveWaitingScreen(false);
            WnPaymentSystem.Instance?.ConfirmPendingPurchase(product);
            return;
        }
        // The callbacks of the latest start belong to its product only; any other product takes the built-in grant.
        bool ownCallbacks = product.ProductId == delayProduct;
        Accept(
            product,
            orderId,
            ownCallbacks ? callbackPurchaseSuccess : null,
            ownCallbacks ? callbackPurchaseFailed : null
        );
    }

    void OnResumeFailure(StoreProduct? product, StorePurchaseFailureReason reason)
    {
        if (IsAnswerOfRunningPurchase(product))
        {
            OnStoreFailure(product, reason);
            return;
        }
        if (product is null)
            Log.Error(string.Format("IAPManager.Restore Error(). Reason: {0}", reason));
        else
            Log.Error(
                string.Format("IAPManager.Restore Error(). Product {0}, Reason: {1} ", product.ProductId, reason)
            );
    }

    public static bool IsFirstTimePurchaseThisPackage(string productID)
    {
        foreach (var record in UserDataIAPPackages)
            if (record.ProductId == productID && record.bStatus == IAP_STATUS_DONE)
                return false;
        return true;
    }

    public static bool IsProductAlreadyPurchased(string productID, string orderID)
    {
        foreach (var record in UserDataIAPPackages)
            if (record.ProductId == productID && record.bStatus == IAP_STATUS_DONE && record.OrderId == orderID)
                return true;
        return false;
    }

    /// <summary>Whether a done record of any product holds the order id.</summary>
    static bool IsOrderDone(string orderID)
    {
        foreach (var record in UserDataIAPPackages)
            if (record.bStatus == IAP_STATUS_DONE && record.OrderId == orderID)
                return true;
        return false;
    }

    public static bool Pri_IsPurchasingPackage(string productID)
    {
        foreach (var record in UserDataIAPPackages)
            if (record.ProductId == productID && record.bStatus == IAP_STATUS_PURCHASING)
                return true;
        return false;
    }

    public void ActiveWaitingScreen(bool isActive)
    {
        if (isActive == isShowingWaiting)
            return;
        isShowingWaiting = isActive;
        Log.Info(string.Format("ActiveWaitingScreen {0}", isActive));
        MainGame.SetActiveWaitingScreen(isActive, 15);
    }

    public void Pri_ConfirmPendingPurchaseProductString(string productID)
    {
        if (WnPaymentSystem.Instance is { } payment && payment.GetProductFromIAPSystem(productID) is { } product)
            payment.ConfirmPendingPurchase(product);
    }

    protected override void Update() => Pri_CheckPurchaseStatus();

    void Pri_CheckPurchaseStatus()
    {
        if (purchasingStatus == PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE)
            Pri_CheckPurchaseItemWithGoogleTimeout();
    }

    void Pri_CheckPurchaseItemWithGoogleTimeout()
    {
        // The time-out waits for the store's answer. While its purchase sheet is open the player is still choosing:
        // the 30 s count starts once the sheet is answered, so a slow choice is never failed under the open sheet
        // and then paid with nothing granted.
        if (PurchaseSheet.Showing is not null)
        {
            purchasingStartTime = (float)Time.RealtimeSinceStartup;
            return;
        }
        float now = (float)Time.TimeSinceStart;
        if (now - delayTimeToCheckWifi < 1)
            return;
        delayTimeToCheckWifi = now;
        if (MainGame.IsOffline)
        {
            purchasingStatus = PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE_NO_INTERNET;
            ActiveWaitingScreen(false);
            MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.IsOffine);
            return;
        }
        if (Time.RealtimeSinceStartup - purchasingStartTime < PurchaseTimeOutSeconds)
            return;
        if (WnPaymentSystem.Instance?.GetProductFromIAPSystem(delayProduct) is { } product)
            CheckProductPurchaseFailOrTimeoutGoogle(product, StorePurchaseFailureReason.Unknown);
        else
        {
            purchasingStatus = PURCHASING_STATUS.PURCHASE_ITEM_WITH_GOOGLE_TIME_OUT;
            ActiveWaitingScreen(false);
            MainGame.ShowDialogInfoWithDelay(DIALOG_INFO_CODE.CannotPurchaseItem);
        }
    }
}
