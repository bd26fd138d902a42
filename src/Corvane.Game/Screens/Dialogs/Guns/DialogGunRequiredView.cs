using System.Globalization;
using Corvane.Engine.Rendering.Effects;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Battle;
using Corvane.Game.Hub;
using Corvane.Game.Progression;
using Corvane.Game.Screens.Battle;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Missions;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Tutorial;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Screens.Dialogs.Guns;

/// <summary>
/// Opened by the campaign map when a special mission needs a machine gun or sniper rifle the player has not
/// equipped: the gun with its price and best region discount, and try, buy, weapon-screen and let-go buttons.
/// </summary>
public class DialogGunRequiredView : BaseView
{
    public const string Path = "UI/DialogGunRequired/DialogGunRequired";
    public const string FALLBACK_POPUP_ID = "Try For Free";
    const string InGameLoadingViewPath = "UI/InGameLoadingView/InGameLoadingView";

    [NotCopied]
    public DialogGunRequiredController DialogGunRequiredController;

    public SimpleWeaponUIItem? GunRequireUIItem;
    public UiParticles? SmokeBG;
    public SceneObject? GoBtnTryGun;
    public SceneObject? GoBtnMissOutGun;
    public SceneObject? GoDiscount;
    public SceneObject? GoBtnCheatTryGun;
    public Text? TxtDiscount;
    public Text? PriceBuyTxt;
    public Text? PriceBuyBeforeDiscountTxt;
    public SceneObject? GoIconCash;
    public SceneObject? GoIconGold;

    // An owned gun is not for sale: these give way to the line that sends the player to equip it.
    public SceneObject? GoBtnBuy;
    public SceneObject? GoPrice;
    public SceneObject? GoTxtBody;
    public SceneObject? GoTxtOwned;

    [NotCopied]
    public GunConfigData requireWeapon;

    [NotCopied]
    public double requiredWeaponShowingPrice;

    [NotCopied]
    public int CurIDRegion;

    [NotCopied]
    public string gunName = "";

    [NotCopied]
    Action? buyAgain;

    [NotCopied]
    Action? confirmed;

    public DialogGunRequiredView()
    {
        DialogGunRequiredController = new DialogGunRequiredController();
        Controller = DialogGunRequiredController;
    }

    protected override void Awake()
    {
        base.Awake();
        GoBtnCheatTryGun?.SetActive(false);
    }

    public override void InitUI()
    {
        base.InitUI();
        Refresh();
    }

    void Refresh()
    {
        CurIDRegion = CampaignMissionsView.CurIDRegion;
        gunName = GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW) as string ?? "";
        requireWeapon =
            GunConfig.Instance is { } guns && guns.Index_GunName.TryGetValue(gunName, out var row) ? row : default;
        MainGameMission.GetTrialMissionInfo(gunName, CurIDRegion, out bool canTry, out bool hasTrial, out _);
        QlTutorialManager.HideSuggest();

        if (SmokeBG is not null)
        {
            var glow = MainGame.GetColorForGlowBG(requireWeapon.Rarity);
            SmokeBG.StartColor = glow with { W = 1 };
            SmokeBG.EndColor = glow with { W = 0 };
            SmokeBG.Clear();
            SmokeBG.Playing = true;
        }
        GunRequireUIItem?.SetData(requireWeapon);

        bool tryable = hasTrial && canTry;
        GoBtnTryGun?.SetActive(tryable);
        GoBtnMissOutGun?.SetActive(!tryable);
        if (MainGame.Instance is { UseCheat: true })
            GoBtnCheatTryGun?.SetActive(hasTrial);

        var price = ShownPrice(requireWeapon, gunName);
        requiredWeaponShowingPrice = price.Shown;
        GoDiscount?.SetActive(price.Badge is not null);
        PriceBuyBeforeDiscountTxt?.SceneObject.SetActive(price.OldPrice is not null);
        if (TxtDiscount is not null && price.Badge is not null)
            TxtDiscount.Value = price.Badge;
        if (PriceBuyTxt is not null)
            PriceBuyTxt.Value = MainGame.StringFormatManual(price.Shown);
        if (PriceBuyBeforeDiscountTxt is not null && price.OldPrice is { } old)
            PriceBuyBeforeDiscountTxt.Value = MainGame.StringFormatManual(old);
        GoIconCash?.SetActive(requireWeapon.Buy_Cash > 0);
        GoIconGold?.SetActive(requireWeapon.Buy_Gold > 0);

        bool owned = GunManager.IsGunCanUse(gunName);
        GoBtnBuy?.SetActive(!owned);
        GoPrice?.SetActive(!owned);
        GoDiscount?.SetActive(!owned && price.Badge is not null);
        GoTxtBody?.SetActive(!owned);
        GoTxtOwned?.SetActive(owned);
    }

    /// <summary>
    /// The price to show and charge: gold when the gun has a gold price, else cash, less the cheapest unlocked region
    /// discount while the gun is not usable yet. The badge text, when there is a badge, and the old price, when the
    /// discount is real.
    /// </summary>
    public static (double Shown, string? Badge, double? OldPrice) ShownPrice(GunConfigData gun, string gunName)
    {
        double basePrice = gun.Buy_Gold >= 1 ? gun.Buy_Gold : gun.Buy_Cash;
        double shown = basePrice;
        string? badge = null;
        double? old = null;
        if (GunManager.IsGunCanUse(gunName) || ConfigRegionDiscount.Instance is not { } discounts)
            return (shown, badge, old);

        bool found = false;
        ConfigRegionDiscountData best = default;
        foreach (var row in discounts.dataArray)
        {
            if (!string.Equals(row.ItemId, gunName, StringComparison.OrdinalIgnoreCase))
                continue;
            if (!MainGame.IsRegionDiscountUnlocked(row))
                continue;
            if (!found || row.NewPrice < best.NewPrice)
            {
                best = row;
                found = true;
            }
        }
        if (!found || best.Id < 1)
            return (shown, badge, old);

        shown = best.NewPrice;
        int percent = basePrice > 0 ? (int)MathF.Floor((float)((basePrice - best.NewPrice) / basePrice * 100)) : 0;
        badge = string.Format(CultureInfo.InvariantCulture, "{0}% OFF", percent);
        if (percent > 0)
        {
            badge = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
            old = basePrice;
        }
        return (shown, badge, old);
    }

    public void OnBtnTryGun()
    {
        string name = GetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW) as string is { Length: > 0 } shown
            ? shown
            : gunName;
        var gun = GunManager.GetActiveGun(name);
        if (gun is not null)
            GunManager.SetAllGunInBattle([gun], BattleType.Unknown, LoadoutMissionType.Unknown);
        if (!TryFindTrialMission(CurIDRegion, requireWeapon.GunType, out var mission))
            return;
        MissionInformation.CashMissionReward = mission.RewardCash;
        // A trial is a new battle, as a mission's Play starts one: its result counts from nothing, not on from the
        // figures of the battle before it (a trial tried again straight from its loss showed that loss's kills).
        MissionInformation.CountEnemiesKill = 0;
        MissionInformation.CountHeadShot = 0;
        MissionInformation.Accuracy = 0;
        // The starter lives on the hub, as the loadout's does; a player who has not started a battle yet has none.
        var starter = StartBattleMono.Instance;
        if (starter is null && MainGame.Instance is { } hub)
            starter = hub.SceneObject.AddComponent<StartBattleMono>();
        starter?.StartBattle(
            mission,
            () =>
            {
                var views = Manager;
                views?.PopView(this, layerType);
                if (FindGeneralViewByName(CampaignMissionsView.ViewNameCampaign) is { } map)
                    map.Action("StartBattle");
                else if (views is not null)
                {
                    // Another screen took the map's place under the dialog: it steps aside for the loading all the
                    // same, or the battle would stand under it with no way back.
                    views.ClearAllView(ViewLayerType.Top);
                    views.ClearAllView(ViewLayerType.Navigation);
                    views.PushView(InGameLoadingViewPath, ViewLayerType.Navigation);
                }
            }
        );
        PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, POPUP_DECISION.try_for_free);
    }

    /// <summary>The region's first trial mission of the gun's kind, else the region's first mission.</summary>
    public static bool TryFindTrialMission(int region, GUN_TYPE kind, out ConfigMissionData mission)
    {
        mission = default;
        if (
            ConfigMission.Instance is not { } missions
            || !missions.Group_Region.TryGetValue((byte)region, out var rows)
        )
            return false;
        if (rows.Length == 0)
            return false;
        var wanted = kind == GUN_TYPE.MACHINE_GUN ? MissionType.Trial_MG : MissionType.Trial_SR;
        foreach (var row in rows)
            if (row.MissionType == wanted)
            {
                mission = row.Id == 0 ? rows[0] : row;
                return true;
            }
        mission = rows[0];
        return true;
    }

    RESOURCE_TYPE Currency => requireWeapon.Buy_Gold != 0 ? RESOURCE_TYPE.GOLD : RESOURCE_TYPE.CASH;

    public void OnBtnBuyRequireWeapon()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        // The player has the gun already: a second purchase would only take his money.
        if (GunManager.IsGunCanUse(requireWeapon.GunName ?? gunName))
            return;
        var currency = Currency;
        if (requiredWeaponShowingPrice > UserStorage.Get(currency))
        {
            buyAgain ??= OnBtnBuyRequireWeapon;
            DialogSuggestionResourceIAPView.ShowDialog(
                currency,
                (long)Math.Ceiling(requiredWeaponShowingPrice),
                "BuyGunSpecialFarm",
                buyAgain
            );
            return;
        }
        SetSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW, requireWeapon.GunName);
        if (Manager?.PushView(DialogConfirmBuyWeaponView.Path, ViewLayerType.Top) is DialogConfirmBuyWeaponView confirm)
        {
            confirmed ??= OnConfirmBuyGunSuccess;
            confirm.ActBuySuccess -= confirmed;
            confirm.ActBuySuccess += confirmed;
        }
    }

    public void OnConfirmBuyGunSuccess() => PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, POPUP_DECISION.buy);

    public void OnBtnMissoutWeaponRequire(bool clearSession)
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        CloseSelf(clearSession);
        PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, POPUP_DECISION.miss_out);
    }

    public void OnBtnCloseWeaponRequire(bool clearSession)
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        CloseSelf(clearSession);
        PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, POPUP_DECISION.close);
    }

    public void OnBtnOKWeaponRequire()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        Manager?.ChangeView(WeaponUIView.Path, ViewLayerType.Navigation);
        // The weapon screen is for the player to use: the dialog goes, keeping its gun in the session, so that the
        // map shows it again on the way back. Left up, it covered the screen and its Try started a battle there.
        CloseSelf(false);
    }

    /// <summary>Buys the gun with gold at the shown price; false, with nothing changed, when the player has too little.</summary>
    public bool BuyGunByGold() => BuyDirect(RESOURCE_TYPE.GOLD, "Buy_Gold_Gun");

    /// <summary>Buys the gun with cash at the shown price; false, with nothing changed, when the player has too little.</summary>
    public bool BuyGunByCash() => BuyDirect(RESOURCE_TYPE.CASH, "Buy_Cash_Gun");

    // The direct purchase grants only what has been paid for: the balance is checked before anything changes.
    bool BuyDirect(RESOURCE_TYPE currency, string act)
    {
        long price = (long)Math.Ceiling(requiredWeaponShowingPrice);
        if (price > UserStorage.Get(currency))
        {
            SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_disabled, false, 1, -1);
            return false;
        }
        UserStorage.Sub(UserStorage.StorageKey(currency), price, act, requireWeapon.GunName);
        GunManager.AddGunCanUse(requireWeapon.GunName);
        MainGame.SaveAllBeforeShown();
        SetSessionOB(UI_SESSION_NAME.UNLOCK_NEW_GUN, requireWeapon.GunName);
        FindGeneralViewByName(CampaignMissionsView.ViewNameCampaign)?.Action("UNLOCK_NEW_GUN");
        TotalMaxPowerAll.TotalMaxPower();
        return true;
    }

    public void CloseSelf(bool clearSession)
    {
        if (clearSession)
        {
            ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
            if (requireWeapon.GunType == GUN_TYPE.SNIPER_RIFLE)
                CampaignMissionItem.RemoveSession(MissionUIType.Premium_SR);
            else if (requireWeapon.GunType == GUN_TYPE.MACHINE_GUN)
                CampaignMissionItem.RemoveSession(MissionUIType.Premium_MG);
        }
        Manager?.PopView(this, layerType);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (
            eventType == UIEventType.UserEvent
            && MainGame.GetUserEventTypeFromString(eventName) == UI_USER_EVENTS.UNLOCK_NEW_GUN
        )
        {
            ClearSessionOB(UI_SESSION_NAME.WEAPON_UI_GUN_NAME_SHOW);
            Manager?.PopView(this, layerType);
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
