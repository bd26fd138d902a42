using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>
/// The small offer prompt shown once a process on the campaign map in place of the first end-of-battle interstitial:
/// it points the player to the store's offers instead of playing an ad.
/// </summary>
public class DialogForceInterstitialAdView : BaseView
{
    public const string Path = "UI/DialogForceInterstitialAd/DialogForceInterstitialAd";

    [NotCopied]
    public DialogForceInterstitialAdController DialogForceInterstitialAdController;

    public DialogForceInterstitialAdView()
    {
        DialogForceInterstitialAdController = new DialogForceInterstitialAdController();
        Controller = DialogForceInterstitialAdController;
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        CloseSelf();
    }

    /// <summary>Opens the store on its offers first, then goes, so the store appears as the dialog disappears.</summary>
    public void OnBtnCheckOffer()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (ViewManager.GetInstance() is not { } manager)
            return;
        SetSessionOB(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION, new IAP_STORE_SESSION(IAP_SHOP_TYPE.IAP_OFFER));
        manager.ChangeView(IAPStoreView.Path, ViewLayerType.Navigation);
        CloseSelf();
    }

    public void CloseSelf() => ViewManager.GetInstance()?.RemoveView(this, GetLayerType());
}
