/*
 * Builds the shop's surroundings for a test: player records, product tables, a local store, and a
 * manager that is set up and ready when the constructor returns. Tests then start purchases with
 * Buy, or make deliveries with Delivery and Receipt, and step the world with Frames to let delayed
 * work run. The player records and the resource store are static, so a second world alive at the
 * same time would overwrite the first one's data. Dispose has to run, or the log sink and the
 * reachability override would outlive the test.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Systems;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;
using Corvane.Services;
using Corvane.Services.Local;
using Newtonsoft.Json;

namespace Corvane.Game.Tests.Shop;

/// <summary>
/// A world with the purchase manager, its store wrapper and a local store without a sheet (so every purchase is
/// approved), over fresh player records and a small product catalogue. The save writes through a save system with
/// no property table, so it always succeeds.
/// </summary>
sealed class PurchaseWorld : IDisposable
{
    public const string SkipAds = "test.skip_ads";
    public const string Offer = "test.offer";
    public const string OtherOffer = "test.offer.other";
    public const string Pass = "test.pass";
    public const string PassPlus = "test.pass.plus";

    /// <summary>
    /// Created first, since the World that the rest is built on comes from it.
    /// </summary>
    readonly DialogWorld dialogs = new();
    readonly SceneObject hub;
    public readonly List<(LogLevel Level, string Text)> Lines = [];
    /// <summary>
    /// Kept in a field because Dispose must pass the same delegate to RemoveSink.
    /// </summary>
    readonly Action<LogLevel, string> sink;

    public PurchaseWorld()
    {
        // Balances and records are static and may hold what an earlier test left, so they are
        // replaced before the manager can read them.
        LiveResourceStore.Instance.Reset();
        UserData.STORAGE.Value = new UserStorageData();
        UserData.SINGLE.Value = new SingleUserData();
        UserData.QUEST.Value = new QuestUserData();
        UserData.MISSION.Value = new MissionUserData { CurRegion = 1 };
        UserData.OFFER.Value = new OfferData();
        UserData.IAP.Value = new IAPUserData();
        _ = new LocalSaveSystem();
        // Reports a network whatever the machine has, so a purchase doesn't depend on the real
        // connection; Dispose puts the device's own check back.
        MainGame.Reachability = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        // Empty, so no id resolves to a subscription unless a test puts in a table of its own.
        ShopIAPSubscriptionConfig.FromRows([]).Singleton();
        // One product id in two rows that differ by region: 10 in region 1, 20 in regions 2 and 3.
        // Higher regions have no row, which the catalogue tests rely on.
        ShopIAPConfig
            .FromRows([
                Pack(1, SkipAds, "SKIP_ADS", 10, regionMin: 1, regionMax: 1),
                Pack(2, SkipAds, "SKIP_ADS", 20, regionMin: 2, regionMax: 3),
            ])
            .Singleton();
        OfferSettings
            .FromRows([
                new()
                {
                    DummyIndex = 1,
                    OfferName = "TEST_OFFER",
                    IAPID_Android = Offer,
                    IAPID_iOS = Offer,
                    Price = 2.99f,
                    GameType = GAME_TYPE.RESOURCE_TYPE,
                    ResourceName = "GOLD",
                    Quantity = 50,
                },
                new()
                {
                    DummyIndex = 2,
                    OfferName = "OTHER_OFFER",
                    IAPID_Android = OtherOffer,
                    IAPID_iOS = OtherOffer,
                    Price = 1.99f,
                    GameType = GAME_TYPE.RESOURCE_TYPE,
                    ResourceName = "CASH",
                    Quantity = 70,
                },
            ])
            .Singleton();
        ShopGeneralProducts
            .FromRows([
                new()
                {
                    ProductName = IAPManager.QuestPassProduct,
                    Group = "IAP_GENERAL",
                    ProductID_Android = Pass,
                    ProductID_iOS = Pass,
                    Price = 4.99f,
                },
                new()
                {
                    ProductName = IAPManager.QuestPassPlusProduct,
                    Group = "IAP_GENERAL",
                    ProductID_Android = PassPlus,
                    ProductID_iOS = PassPlus,
                    Price = 9.99f,
                },
            ])
            .Singleton();
        // The store is installed before the manager is added and set up. Its price function
        // answers 1.99 for any product, whatever price the tables hold.
        Store = (LocalStoreService)LocalStoreService.Install(World, _ => 1.99m);
        hub = new SceneObject(World, "Hub");
        Manager = hub.AddComponent<IAPManager>();
        Payment = WnPaymentSystem.Instance!;
        sink = (level, text) => Lines.Add((level, text));
        // Attached before Setup, so lines and errors from the start itself are collected too.
        Log.AddSink(sink);
        Assert.True(Manager.Setup(null, null));
        // Gives the store's start time to be answered before readiness is checked.
        Frames(3);
        Assert.True(Payment.IsReady);
    }

    static ShopIAPConfigData Pack(
        int id,
        string product,
        string resource,
        int quantity,
        int regionMin,
        int regionMax
    ) =>
        new()
        {
            ID = id,
            IAPShopType = IAP_SHOP_TYPE.IAP_SKIP_ADS,
            Description = resource + " x" + quantity,
            IAPID_Android = product,
            IAPID_iOS = product,
            Price = 1.99f,
            GameType = GAME_TYPE.RESOURCE_TYPE,
            ResourceName = resource,
            Quantity = quantity,
            RegionMin = regionMin,
            RegionMax = regionMax,
        };

    public World World => dialogs.World;
    public LocalStoreService Store { get; }
    public IAPManager Manager { get; }
    public WnPaymentSystem Payment { get; }

    public static long Get(RESOURCE_TYPE type) => UserStorage.Get(type);

    public static List<IAPUserDataItem> Records => IAPManager.UserDataIAPPackages;

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Frames(int count) => dialogs.Frames(count);

    public T Push<T>(string path, Framework.Views.ViewLayerType layer)
        where T : Framework.Views.View => dialogs.Push<T>(path, layer);

    /// <summary>Starts a purchase and lets the store answer and the wrapper deliver.</summary>
    public void Buy(
        string product,
        IAPManager.OnPurchaseSuccessFunc? onSuccess = null,
        IAPManager.OnPurchaseFailedFunc? onFail = null
    )
    {
        // Without this check, a request the manager turned down would look like a purchase that
        // granted nothing.
        Assert.True(Manager.CheckAndPurchaseNewProduct(product, onSuccess, onFail));
        Frames(40); // past the 0.3 s before the request, then the delivery's three frames
    }

    /// <summary>A delivery as the store would hand one over, with a receipt of the given order and state.</summary>
    public StoreProduct Delivery(string product, string orderId, int purchaseState = 0) =>
        new(product, StoreProductType.Consumable, Store.GetProduct(product)!.Metadata)
        {
            Receipt = Receipt(orderId, purchaseState),
            TransactionId = "tx-" + orderId,
        };

    /// <summary>
    /// Nests three layers, each serialized to a string inside the next: the order id and state
    /// become the value of "json", and that object becomes the value of "Payload". The member names
    /// of the anonymous types turn into the JSON keys, so renaming orderId or purchaseState would
    /// change the receipt.
    /// </summary>
    public static string Receipt(string orderId, int purchaseState)
    {
        string data = JsonConvert.SerializeObject(new { orderId, purchaseState });
        string payload = JsonConvert.SerializeObject(new { json = data });
        return JsonConvert.SerializeObject(
            new
            {
                Store = "GooglePlay",
                TransactionID = "tx",
                Payload = payload,
            }
        );
    }

    public void Dispose()
    {
        // Comes first so that what the teardown logs isn't added to Lines.
        Log.RemoveSink(sink);
        MainGame.Reachability = MainGame.DeviceReachability;
        // The hub lives in the dialogs' world, so it is destroyed before that world is disposed.
        World.DestroyImmediate(hub); // the managers' singletons go with it
        LiveResourceStore.Instance.Reset();
        dialogs.Dispose();
    }
}
