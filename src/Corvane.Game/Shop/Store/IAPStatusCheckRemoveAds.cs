/*
 * Swaps two sets of objects by whether ads are removed. Awake stores the purchase count and sets
 * the objects; Update then polls the count and refreshes only when it differs, so the objects are
 * not switched on every frame.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Shop.Store;

/// <summary>Switches its objects when the remove-ads purchase is owned, checking again after every purchase.</summary>
public sealed class IAPStatusCheckRemoveAds : Behaviour
{
    public SceneObject[] ArrGoNormal = [];
    public SceneObject[] ArrGoPurchased = [];

    [NotCopied]
    public int countIAPPurchase;

    protected override void Awake()
    {
        countIAPPurchase = PurchaseCount();
        Refresh();
    }

    protected override void Update()
    {
        int count = PurchaseCount();
        if (count == countIAPPurchase)
            return;
        countIAPPurchase = count;
        Refresh();
    }

    /// <summary>
    /// Counts 0 without user data, so data arriving with purchases triggers a refresh.
    /// </summary>
    static int PurchaseCount() => UserData.SINGLE.Value?.CountPurchaseSuccess ?? 0;

    void Refresh()
    {
        bool removed = MainGame.IsRemoveAllAds;
        foreach (var normal in ArrGoNormal)
            normal?.SetActive(!removed);
        foreach (var purchased in ArrGoPurchased)
            purchased?.SetActive(removed);
    }
}
