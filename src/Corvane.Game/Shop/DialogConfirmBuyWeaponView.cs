using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Analytics;
using Corvane.Game.Hub;
using Corvane.Game.Screens;
using Corvane.Game.Screens.Dialogs.Guns;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

/// <summary>
/// The player confirms buying a gun with gold or cash: the gun, the currency and the price after the best unlocked
/// region discount. The opener names the gun in the session ("WEAPON_UI_GUN_NAME_SHOW") before the push.
/// </summary>
public class DialogConfirmBuyWeaponView : BaseView
{
    public const string Path = "UI/DialogConfirmBuyWeapon/DialogConfirmBuyWeapon";
    public const string SuggestionPlacement = "BuyGunConfirm";

    /// <summary>True from the dialog's start until its destruction.</summary>
    public static bool IsShowing { get; private set; }

    [NotCopied]
    public DialogConfirmBuyWeaponController DialogConfirmBuyWeaponController;

    public Image? imgGunConfirm;

    /// <summary>The gun rendered from its model; shown in place of <see cref="imgGunConfirm"/> when there is a picture.</summary>
    public RawImage? imgGunConfirmLive;
    public GunUIEffectImpression? gunUIEffectImpressionConfirm;
    public SceneObject? goIconCashConfirm;
    public SceneObject? goIconGoldConfirm;
    public Text? priceBuyTxtConfirm;

    /// <summary>The loadout slots the gun fills, so the buyer knows which missions carry it.</summary>
    [MayBeEmpty("a layout without the line shows the price alone")]
    public Text? TxtGunKind;

    /// <summary>Called once the gun is bought, before anything is spent.</summary>
    [NotCopied]
    public Action? ActBuySuccess;

    [NotCopied]
    public GunConfigData gunConfigData;

    /// <summary>The price to pay, after the region discount.</summary>
    [NotCopied]
    public double price;

    [NotCopied]
    bool osBackKeyBefore = true;

    public DialogConfirmBuyWeaponView()
    {
        DialogConfirmBuyWeaponController = new DialogConfirmBuyWeaponController();
        Controller = DialogConfirmBuyWeaponController;
    }

    bool PaysInGold => gunConfigData.Buy_Gold != 0;

    public override void InitUI()
    {
        base.InitUI();
        var name = GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW) as string;
        bool found = false;
        if (!string.IsNullOrWhiteSpace(name))
        {
            ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
            found = GunConfig.Instance?.Index_GunName.TryGetValue(name, out gunConfigData) == true;
        }
        if (!found || gunConfigData.index <= 0)
        {
            // Nothing to sell: the dialog leaves again as soon as its push is done.
            NextFrame(static () => ViewManager.GetInstance()?.GoBackHistory(ViewLayerType.Top));
            return;
        }

        price = PriceOf(gunConfigData);
        goIconGoldConfirm?.SetActive(PaysInGold);
        goIconCashConfirm?.SetActive(!PaysInGold);
        var live = GunCardPictures.Get(SceneObject.World, gunConfigData);
        if (imgGunConfirmLive is not null)
        {
            imgGunConfirmLive.SceneObject.SetActive(live is not null);
            imgGunConfirmLive.RenderTarget = live;
        }
        imgGunConfirm?.SceneObject.SetActive(live is null || imgGunConfirmLive is null);
        if (imgGunConfirm is not null)
        {
            imgGunConfirm.Sprite = MainGameGun.GetGunSpriteFromGunName(gunConfigData.GunName, out var colour);
            imgGunConfirm.Color = colour;
            imgGunConfirm.SetNativeSize();
            gunUIEffectImpressionConfirm?.SetGunEffect(gunConfigData, imgGunConfirm);
        }
        if (priceBuyTxtConfirm is not null)
            priceBuyTxtConfirm.Value = MainGame.StringFormatManual(price);
        if (TxtGunKind is not null)
            TxtGunKind.Value = WeaponUIView.SlotKindText(gunConfigData);
    }

    /// <summary>
    /// The gun's price: <c>Buy_Gold</c> when at least 1, else <c>Buy_Cash</c>, replaced by the lowest new price of the
    /// gun's unlocked region discounts (the first on ties) when that row's id is above 0.
    /// </summary>
    public static double PriceOf(GunConfigData gun)
    {
        double basePrice = gun.Buy_Gold >= 1 ? gun.Buy_Gold : gun.Buy_Cash;
        if (ConfigRegionDiscount.Instance is not { } discounts)
            return basePrice;
        bool found = false;
        ConfigRegionDiscountData best = default;
        foreach (var row in discounts.dataArray)
        {
            if (!string.Equals(row.ItemId, gun.GunName, StringComparison.CurrentCultureIgnoreCase))
                continue;
            if (!MainGame.IsRegionDiscountUnlocked(row))
                continue;
            if (!found || row.NewPrice < best.NewPrice)
            {
                best = row;
                found = true;
            }
        }
        return found && best.Id > 0 ? best.NewPrice : basePrice;
    }

    public override void StartView()
    {
        base.StartView();
        if (Manager is { } manager)
        {
            osBackKeyBefore = manager.IsEnableOSBackKey();
            manager.EnableOSBackKey(true);
        }
        IsShowing = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsShowing = false;
    }

    public void OnBtnBuy()
    {
        var currency = PaysInGold ? RESOURCE_TYPE.GOLD : RESOURCE_TYPE.CASH;
        if (price > UserStorage.Get(currency))
        {
            DialogSuggestionResourceIAPView.ShowDialog(currency, (long)Math.Ceiling(price), SuggestionPlacement, null);
            return;
        }
        if (currency == RESOURCE_TYPE.GOLD)
            BuyWithGold();
        else
            BuyWithCash();
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        Manager?.EnableOSBackKey(osBackKeyBefore);
        // This dialog itself, not whatever may have been pushed over it since.
        Manager?.PopView(this, ViewLayerType.Top);
    }

    public override bool OnEvent(
        IEventSender? sender,
        UIEventType eventType,
        string eventName,
        string[]? eventParams
    ) => base.OnEvent(sender, eventType, eventName, eventParams);

    void BuyWithGold()
    {
        long goldBefore = UserStorage.Get(RESOURCE_TYPE.GOLD);
        string gun = Buy(RESOURCE_TYPE.GOLD, "Buy_Gold_Gun");
        MainGame.PostUIEvent(UI_USER_EVENTS.UNLOCK_NEW_GUN, gun);
        AfterPurchase();
        TrackingManager.Tracking_OfferRegionDiscountGun_FromStore(
            goldBefore,
            gun,
            gunConfigData.Buy_Gold,
            (long)Math.Truncate(price)
        );
    }

    // A cash purchase tells the screens of its new gun as a gold one does, so that a gun-required dialog behind
    // this one closes rather than asking again for a gun the player now owns.
    void BuyWithCash()
    {
        string gun = Buy(RESOURCE_TYPE.CASH, "Buy_Cash_Gun");
        MainGame.PostUIEvent(UI_USER_EVENTS.UNLOCK_NEW_GUN, gun);
        AfterPurchase();
    }

    // Closes, spends, makes the gun usable and names it as the new gun; returns the gun's name.
    string Buy(RESOURCE_TYPE currency, string act)
    {
        ActBuySuccess?.Invoke();
        OnBtnClose();
        string gun = gunConfigData.GunName;
        UserStorage.Sub(UserStorage.StorageKey(currency), price, act, gun);
        GunManager.AddGunCanUse(gun);
        MainGame.SaveAllBeforeShown();
        SetSessionOB(UI_SESSION_NAME.UNLOCK_NEW_GUN, gun);
        return gun;
    }

    static void AfterPurchase()
    {
        TotalMaxPowerAll.TotalMaxPower();
        NextFrame(static () => ViewManager.GetInstance()?.PushView(DialogGunBuyCompleteView.Path, ViewLayerType.Top));
    }

    // Runs on the view manager, which outlives this dialog.
    static void NextFrame(Action action)
    {
        if (ViewManager.GetInstance() is { } manager)
            manager.StartRoutine(AfterOneFrame(action));
    }

    static IEnumerator AfterOneFrame(Action action)
    {
        yield return null;
        action();
    }
}
