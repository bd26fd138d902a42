/*
 * Ties the asset path of each listed dialog to the method that builds its template, so that a
 * dialog can be loaded by path. The list holds method references, so making it builds no template;
 * a builder is merely handed to the asset registry. Register walks the list after registering the
 * gun pictures, and skips paths that the registry already knows. A new dialog needs a path and
 * builder pair here, or an entry in one of the two shop lists that are spread in at the end.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Screens.Dialogs.Credits;
using Corvane.Game.Screens.Dialogs.Downloads;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Screens.Dialogs.Power;
using Corvane.Game.Screens.Dialogs.Rating;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Screens.Dialogs.Small;
using Corvane.Game.Screens.Dialogs.Suggestion;
using Corvane.Game.Shop;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>The view assets of the general dialogs and the suggestion overlay, registered by path.</summary>
public static class DialogAssets
{
    /// <summary>
    /// These constants take their values from the views, so the path a view states and the path
    /// registered here cannot drift apart.
    /// </summary>
    public const string LowPower = DialogLowPowerView.Path;
    public const string FindPart = DialogFindGeneralResourceView.Path;
    public const string PerformanceWarning = DialogWarningChangePerformanceView.Path;

    /// <summary>Every path with the builder of its template.</summary>
    public static IReadOnlyList<(string Path, Func<Template> Build)> All { get; } =
    [
        (MainGame.DialogMessagePath, MessageDialogLayouts.Message),
        (DialogMessageActionView.Path, MessageDialogLayouts.Confirmation),
        (DialogNetWorkErrorView.Path, MessageDialogLayouts.NetworkError),
        (DialogRewardsReceivedView.Path, RewardDialogLayouts.RewardsReceived),
        (GameSuggestionView.Path, SmallDialogLayouts.Suggestion),
        (DialogNotEnoughPowerView.Path, PowerDialogLayouts.NotEnoughPower),
        (LowPower, PowerDialogLayouts.LowPower),
        (DialogGunRequiredView.Path, GunDialogLayouts.GunRequired),
        (DialogGunBuyCompleteView.Path, GunDialogLayouts.GunBought),
        (DialogConfirmBuyWeaponView.Path, GunDialogLayouts.ConfirmBuy),
        (DialogSuggestionResourceIAPView.Path, ShopDialogLayouts.Shortfall),
        (DialogNeedMoreGoldView.Path, ShopDialogLayouts.NeedMoreGold),
        (DialogDownloadingCDNView.Path, DownloadDialogLayouts.Downloading),
        (DialogDownloadCDNFailView.Path, DownloadDialogLayouts.Failed),
        (DialogWarningFullStorageView.Path, DownloadDialogLayouts.FullStorage),
        (DialogWarningMobileDataView.Path, DownloadDialogLayouts.MobileData),
        (DialogRatingView.Path, RatingDialogLayouts.Rating),
        (DialogQuitGameView.Path, RatingDialogLayouts.Quit),
        (DialogCreditView.Path, CreditDialogLayout.Credits),
        (FindPart, SmallDialogLayouts.FindPart),
        (PerformanceWarning, SmallDialogLayouts.PerformanceWarning),
        (DialogBuyDronePassView.Path, SmallDialogLayouts.DronePass),
        (IAPResultView.Path, PurchaseLayouts.Result),
        (PurchaseSheetView.Path, PurchaseLayouts.Sheet),
        (Game.Screens.GiftCode.GiftCodeView.Path, GiftCodeDialogLayout.GiftCode),
        .. Shop.OfferDialogLayouts.All,
        .. Shop.DroneOfferLayouts.All,
    ];

    /// <summary>Registers every dialog's template; a path already registered keeps its builder.</summary>
    public static void Register()
    {
        // The gun pictures are not a path and builder pair of the list, so they need their own
        // call. In the loop below the check comes before each registration, which makes a second
        // call of this method pass over the known dialogs. It also means that if two entries
        // shared a path, the earlier one would keep it.
        GunPicturesAsset.Register();
        foreach (var (path, build) in All)
            if (!Assets.IsRegistered(path))
                Assets.Register(path, build);
    }
}
