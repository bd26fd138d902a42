/*
 * Opens each small dialog in a test world, presses its buttons and checks where the player ends
 * up. A dialog passes its choice to the store through a session value and then opens the store on
 * the navigation layer, so the tests look at both. The store's layout must be registered before a
 * button can open it.
 */
using Corvane.Content.Screens.Store;
using Corvane.Engine.Assets;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tests.Screens;

namespace Corvane.Game.Tests.Shop;

/// <summary>The two small dialogs that lead to the store: each opens it on its own group, and closing opens nothing.</summary>
public sealed class StoreDialogTests : IDisposable
{
    readonly DialogWorld world = new();

    public StoreDialogTests()
    {
        IAPStoreLayout.Register();
        // Empty tables are enough, as these tests look only at which view opens and with which
        // option.
        ShopIAPConfig.FromRows([]).Singleton();
        OfferSettings.FromRows([]).Singleton();
    }

    public void Dispose()
    {
        // Loaded assets are held statically and outlive the world, so they are released here for
        // the next test.
        Assets.Unload(IAPStoreView.Path);
        Assets.Unload(DialogForceInterstitialAdView.Path);
        world.Dispose();
    }

    /// <summary>
    /// Gives null when no session is set or it holds another type. Read it right after the button
    /// press, because the store takes the session away once its frames run.
    /// </summary>
    IAP_SHOP_TYPE? StoreSession() =>
        (
            world.Session.GetSession(BaseView.KeyOf(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION)) as IAP_STORE_SESSION
        )?.ShowOption;

    [Fact]
    public void The_forced_interstitial_dialog_sends_the_player_to_the_offers_or_just_goes()
    {
        var dialog = world.Push<DialogForceInterstitialAdView>(DialogForceInterstitialAdView.Path, ViewLayerType.Top);
        world.Frames(1);
        dialog.OnBtnClose();
        // The dialog leaves its layer only when a frame runs, so checking straight after the click
        // would be too early.
        world.Frames(1);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogForceInterstitialAdView);
        Assert.Null(world.Manager.GetCurrentView(ViewLayerType.Navigation));

        dialog = world.Push<DialogForceInterstitialAdView>(DialogForceInterstitialAdView.Path, ViewLayerType.Top);
        world.Frames(1);
        dialog.OnBtnCheckOffer();
        Assert.Equal(IAP_SHOP_TYPE.IAP_OFFER, StoreSession());
        Assert.IsType<IAPStoreView>(world.Manager.GetCurrentView(ViewLayerType.Navigation));
        world.Frames(1);
        Assert.DoesNotContain(world.Views(ViewLayerType.Top), v => v is DialogForceInterstitialAdView);
    }

    [Fact]
    public void The_need_more_gold_dialog_shows_the_missing_gold_and_opens_the_gold_packs()
    {
        // The amount travels by session and has to be there before the dialog is pushed and reads
        // it.
        world.Session.SetSession(BaseView.KeyOf(UI_SESSION_NAME.GOLD_NEEDED), 350);
        var dialog = world.Push<DialogNeedMoreGoldView>(DialogNeedMoreGoldView.Path, ViewLayerType.Top);
        world.Frames(1);
        Assert.Equal("350", dialog.GoldValue!.Value);
        dialog.OnBtnBank();
        Assert.Equal(IAP_SHOP_TYPE.IAP_GOLD, StoreSession());
        Assert.IsType<IAPStoreView>(world.Manager.GetCurrentView(ViewLayerType.Navigation));
    }
}
