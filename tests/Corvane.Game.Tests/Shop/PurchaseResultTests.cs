/*
 * Opens the result screen for a product id and checks the cards it builds and the event it posts
 * on closing. The product reaches the screen through the session, and posted events are read back
 * from an EventLog once frames have passed.
 */
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;
using static Corvane.Game.Tests.Shop.PurchaseWorld;

namespace Corvane.Game.Tests.Shop;

/// <summary>The purchase result screen: its cards, and what it tells the screens behind when it closes.</summary>
public sealed class PurchaseResultTests : IDisposable
{
    readonly PurchaseWorld world = new();
    readonly EventLog events = new();

    public PurchaseResultTests() => EventManager.GetInstance().ForceUpdate(); // takes the log in now

    public void Dispose()
    {
        events.Dispose();
        world.Dispose();
    }

    IAPResultView Open(string product)
    {
        // Must be set before the push, since the view is handed no product otherwise and finds it
        // under this key.
        UISystem.Instance.GetSession().SetSession(BaseView.KeyOf(UI_SESSION_NAME.IAP_LAST_PRODUCT_ID), product);
        var view = world.Push<IAPResultView>(IAPResultView.Path, ViewLayerType.Top);
        world.Frames(2);
        return view;
    }

    /// <summary>
    /// Counts from the start of the test, so a second closing raises the result from 1 to 2.
    /// </summary>
    int OfferDone()
    {
        world.Frames(2); // posted events are handed out at the next frame
        return events.Events.Count(e =>
            e.Name == nameof(UI_USER_EVENTS.SHOW_OFFER_STATE) && e.Params is [IAPResultView.OfferBuyDone]
        );
    }

    [Fact]
    public void A_pack_shows_a_card_for_its_content_and_an_offer_tells_the_screen_behind_on_ok()
    {
        var pack = Open(SkipAds);
        Assert.Single(pack.ShopCrateItemController!.cachedItemList);
        world.Frames(1);
        Assert.Equal(1, events.Count(UIEventType.UserEvent, nameof(UI_USER_EVENTS.ON_IAP_RESULT_SHOWN)));
        pack.OnOK();
        Assert.Equal(0, OfferDone()); // a store pack is no offer

        var offer = Open(Offer);
        offer.OnOK();
        Assert.Equal(1, OfferDone());
        // The back key posts the same event as OK, so the count goes up once more.
        offer.OnOSBackKey();
        Assert.Equal(2, OfferDone());
    }

    [Fact]
    public void A_subscription_shows_no_cards()
    {
        ShopIAPSubscriptionConfig.FromRows([new() { index = 1, IAPID_Android = "test.sub" }]).Singleton();
        var view = Open("test.sub");
        Assert.False(view.ShopCrateItemController!.SceneObject.ActiveSelf);
    }
}
