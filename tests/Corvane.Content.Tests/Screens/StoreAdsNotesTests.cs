using Corvane.Content.Screens.Store;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Ads;
using Corvane.Game.Player;
using Corvane.Game.Shop;
using Corvane.Game.Shop.Store;

namespace Corvane.Content.Tests.Screens;

/// <summary>
/// The store's notes on ads: under the tabs, that a first purchase ends the ads between battles (gone once the player
/// has bought anything, or while there are no such ads); over the ticket packs, that ads are removed for good.
/// </summary>
public sealed class StoreAdsNotesTests : HeadlessWorldTest
{
    readonly SingleUserData single = new();

    public StoreAdsNotesTests()
    {
        UserData.SINGLE.Value = single;
    }

    public override void Dispose()
    {
        UserData.SINGLE.Value = null!;
        base.Dispose();
    }

    SceneObject OpenStore()
    {
        IAPStoreLayout.Register();
        var store = Assets.Load<Template>(IAPStoreView.Path)!.Instantiate(world);
        host.Step();
        return store;
    }

    static SceneObject Find(SceneObject root, string name) => root.Transform.FindDeep(name)!.SceneObject;

    [Fact]
    public void TheFirstPurchaseNoteShowsUntilAPurchaseAndOnlyWhileAdsRunBetweenBattles()
    {
        var store = OpenStore();
        var note = Find(store, "NoAdsNote");
        Assert.True(note.ActiveInHierarchy);

        single.CountPurchaseSuccess = 1;
        host.Step();
        Assert.False(note.ActiveSelf);

        // Ads between battles switched off: a store opened then shows no note, purchase or not.
        single.CountPurchaseSuccess = 0;
        new SceneObject(world, "Ads").AddComponent<AdMonManager>();
        var second = OpenStore();
        Assert.False(Find(second, "NoAdsNote").ActiveSelf);
    }

    [Fact]
    public void OwningTheRemoveAdsPurchaseSwapsTheTicketPacksForItsNotice()
    {
        var store = OpenStore();
        var section = store.Transform.FindDeep("IAP_SKIP_ADS")!.SceneObject;
        section.SetActive(true); // with no pack rows loaded here, the store hides the section it would fill
        var status = section.GetComponent<IAPStatusCheckRemoveAds>()!;
        var strip = Assert.Single(status.ArrGoNormal);
        var removed = Assert.Single(status.ArrGoPurchased);
        Assert.Same(section.Transform.Find("IAP_SKIP_ADS")!.SceneObject, strip);
        Assert.True(strip.ActiveSelf);
        Assert.False(removed.ActiveSelf);

        single.IsRemoveAllAds = true;
        single.CountPurchaseSuccess = 1;
        host.Step();
        Assert.False(strip.ActiveSelf);
        Assert.True(removed.ActiveInHierarchy);
    }
}
