using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Shop;
using Corvane.Services;
using Corvane.Services.Local;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// The store steps: start a purchase as a buy button does, hand the held deliveries to the resume handlers as the
/// store screen does, and set the local store's test behaviour (refusal, delay, double delivery).
/// </summary>
static class StoreSteps
{
    public static bool IsSetting(string[] args) =>
        args switch
        {
            ["normal"] or ["twice"] => true,
            ["crash", var stage] => Array.IndexOf(CrashStages, stage) >= 0,
            ["refuse", var reason] => Enum.TryParse<StorePurchaseFailureReason>(reason, out _),
            ["delay", var s] => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
                && d >= 0,
            _ => false,
        };

    public static void Run(World world, string[] args)
    {
        if (MainGame.Instance is not { IsAlreadyInit: true })
            throw new ScriptException("the game has not finished starting");
        switch (args)
        {
            case ["buy", var product]:
                if (IAPManager.Instance is not { } manager)
                    throw new ScriptException("there is no purchase manager");
                if (!manager.CheckAndPurchaseNewProduct(product, null, null))
                    throw new ScriptException($"the purchase of {product} did not start");
                break;
            case ["resume"]:
                IAPManager.Instance?.CheckAndResumeIAP();
                break;
            case ["crash", "paid"]:
                Local(world).OrderPaid += _ => Crash("store crash at paid");
                break;
            case ["crash", var stage]:
                var at = Enum.Parse<IAPManager.PurchaseStage>(stage, ignoreCase: true);
                IAPManager.PurchaseStageReached += reached =>
                {
                    if (reached == at)
                        Crash("store crash at " + stage);
                };
                break;
            default:
                Configure(Local(world), args);
                break;
        }
    }

    /// <summary>Where `store crash` can end the process: the store paid, then each stage of the purchase manager.</summary>
    public static readonly string[] CrashStages = ["paid", "granted", "saved", "confirmed"];

    /// <summary>
    /// Prints the message and ends the process at once, as a crash or a kill would: nothing is flushed or saved on
    /// the way out.
    /// </summary>
    internal static void Crash(string message)
    {
        Console.Out.WriteLine(message);
        Console.Out.Flush();
        System.Diagnostics.Process.GetCurrentProcess().Kill();
    }

    static LocalStoreService Local(World world) =>
        world.GetService<LocalStoreService>() ?? throw new ScriptException("the game does not use the local store");

    static void Configure(LocalStoreService store, string[] args)
    {
        switch (args)
        {
            case ["normal"]:
                store.RefuseWith = null;
                store.DeliveryDelaySeconds = 0;
                store.DeliverTwice = false;
                break;
            case ["twice"]:
                store.DeliverTwice = true;
                break;
            case ["refuse", var reason]:
                store.RefuseWith = Enum.Parse<StorePurchaseFailureReason>(reason);
                break;
            case ["delay", var seconds]:
                store.DeliveryDelaySeconds = double.Parse(seconds, CultureInfo.InvariantCulture);
                break;
        }
    }

    /// <summary>The values that scripts check after a purchase.</summary>
    public static IEnumerable<(string Key, string Value)> Values(World world)
    {
        var records = IAPManager.UserDataIAPPackages;
        int done = 0,
            pending = 0;
        foreach (var record in records)
            if (record.bStatus == IAPManager.IAP_STATUS_DONE)
                done++;
            else
                pending++;
        yield return ("iap.done", done.ToString(CultureInfo.InvariantCulture));
        yield return ("iap.pending", pending.ToString(CultureInfo.InvariantCulture));
        int unconfirmed = world.GetService<LocalStoreService>()?.PendingOrders.Count ?? 0;
        yield return ("store.unconfirmed", unconfirmed.ToString(CultureInfo.InvariantCulture));
        yield return (
            "store.held",
            (WnPaymentSystem.Instance?.HeldDeliveries.Count ?? 0).ToString(CultureInfo.InvariantCulture)
        );
        // The store's lit tab, while the store is open: the group it names.
        string lit = "";
        foreach (var store in world.FindObjectsOfType<IAPStoreView>())
            if (store.SceneObject.ActiveInHierarchy && store.TabController is { } tabs)
                lit = tabs.SelectedTab.tabName ?? "";
        yield return ("store.tab", lit);
        yield return (
            "skip_ads",
            Game.Storage.UserStorage.Get(RESOURCE_TYPE.SKIP_ADS).ToString(CultureInfo.InvariantCulture)
        );
    }
}
