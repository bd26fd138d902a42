/*
 * Presents the starter pack from its offer row, whose additional data is JSON listing the items
 * and the value percentage. InitUI fills all the content once, StartView labels the buy button's
 * placement, and UpdateView then rewrites only the countdown. The gold and cash shown are summed
 * from the pack that MainGame builds and not from the JSON, so they include what owned guns turn
 * into. A purchase event logs the decision, passes the event to the view behind and closes the
 * dialog; the other ways out log a decision of their own.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Screens.Dialogs.Messages;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Weapons;
using Newtonsoft.Json;

namespace Corvane.Game.Shop;

/// <summary>
/// The starter pack's dialog: its guns (an owned one marked, with the price it is paid out as), the gold and cash, the
/// value, the countdown and the buy button.
/// </summary>
public class DialogStarterPackView : BaseView
{
    public const string Path = "UI/DialogStarterPack/DialogStarterPack";
    public const string FALLBACK_POPUP_ID = "Starter Pack";

    /// <summary>Set by the popup scheduler just before it opens the dialog; read and cleared at start.</summary>
    public static bool ForcePopup;

    public DialogStarterPackController DialogStarterPackController;

    /// <summary>
    /// Tint multiplied into an owned gun's picture to darken it; guns not owned are drawn in plain
    /// white.
    /// </summary>
    public Vector4 colorGunOwned = new(0.35f, 0.35f, 0.35f, 1);
    /// <summary>
    /// The gun lists from here to TxtNameGuns are parallel: index i in each belongs to the same
    /// slot. ImgGuns sets the number of slots, and the others may be shorter.
    /// </summary>
    public List<Image> ImgGuns = [];
    public List<Shell.Widgets.Rewards.AutoShowToolTip> TooltipGuns = [];
    public List<SceneObject> GoOwnedGuns = [];
    public List<Image> IconPriceGuns = [];
    public List<Text> TxtPriceGuns = [];

    /// <summary>Per slot: the gun's name under its picture, so that the pack says which guns it holds.</summary>
    public List<Text> TxtNameGuns = [];
    public SceneObject? GoRewardGold;
    public SceneObject? GoRewardCash;
    public Text? TxtRewardGold;
    public Text? TxtRewardCash;
    public Text? TxtValue;
    public Text? TxtDescConvert;
    public Text? TxtExpiredIn;
    public IAPBuyPackage? iapBuyPackage;

    /// <summary>
    /// End of the offer on the game's UTC clock, worked out once in FillContent; the countdown is
    /// the distance from now to this moment.
    /// </summary>
    [NotCopied]
    public DateTime ExpiredIn;

    /// <summary>
    /// Id under which the player's decision is logged; at 0 the fallback name is used.
    /// </summary>
    public int PopupID { get; set; }

    Action? lookAgain;
    Action? missOut;

    public DialogStarterPackView()
    {
        DialogStarterPackController = new DialogStarterPackController();
        Controller = DialogStarterPackController;
    }

    public override void InitUI()
    {
        base.InitUI();
        FillContent();
    }

    public override void StartView()
    {
        base.StartView();
        // The flag is read before it is cleared, so this showing keeps its label and the next
        // starts without it.
        if (iapBuyPackage is not null)
            iapBuyPackage.placement = ForcePopup ? "ForcePopup" : "Popup";
        ForcePopup = false;
    }

    /// <summary>The pack's content from its offer row; null when the row or its content is missing.</summary>
    public static OfferController.OfferSettingsAdditionalData? ReadContent(out OfferSettingsData row)
    {
        // Gives the caller a defined row even when the offer table is missing. A row that is found
        // but has no usable content is still handed out, so the price and product can be set
        // without it.
        row = default;
        if (
            OfferSettings.Instance?.Index_OfferName.TryGetValue(MainGame.StarterPackOffer, out row) != true
            || string.IsNullOrEmpty(row.AdditionalData)
        )
            return null;
        try
        {
            return JsonConvert.DeserializeObject<OfferController.OfferSettingsAdditionalData>(row.AdditionalData);
        }
        catch (JsonException)
        {
            return null; // the grant logs the fault
        }
    }

    /// <summary>
    /// The gold and cash the purchase pays: the pack's own amounts and every owned gun in the one currency it is paid
    /// out in, scaled as the payment scales it.
    /// </summary>
    public static (long Gold, long Cash) PaidCurrencies()
    {
        long gold = 0,
            cash = 0;
        // Only plain resource rewards count; anything else in the built pack is skipped. Amounts
        // of one currency add up: 5000 gold from the pack and 2000 for an owned gun give 7000.
        foreach (var reward in MainGame.BuildStarterPack())
        {
            if (reward.GameType != GAME_TYPE.RESOURCE_TYPE)
                continue;
            if (reward.ResourceName == nameof(RESOURCE_TYPE.GOLD))
                gold += reward.Quantity;
            else if (reward.ResourceName == nameof(RESOURCE_TYPE.CASH))
                cash += reward.Quantity;
        }
        return (gold, cash);
    }

    void FillContent()
    {
        // Content may be null. The gun list is then empty, all slots are hidden and the value
        // reads 0%.
        var content = ReadContent(out var row);
        var guns = new List<(GunConfigData Row, bool Owned)>();
        // Items that are not guns, or whose gun has no config row, are left out here. The
        // remaining guns fill the slots in order without gaps.
        foreach (var item in content?.Items ?? [])
            if (item is { GameType: GAME_TYPE.GUN_NAME } && GunManager.TryGetGunConfig(item.ResourceName, out var gun))
                guns.Add((gun, GunManager.IsGunCanUse(item.ResourceName)));

        for (int i = 0; i < ImgGuns.Count; i++)
        {
            var image = ImgGuns[i];
            // With 3 slots and 2 guns, slot 2 is unused and gets hidden along with its tooltip,
            // price and name.
            bool used = i < guns.Count;
            // A slot is its picture with the slot's tooltip card and price; a slot without a gun shows none of them.
            image?.SceneObject.SetActive(used);
            SetSlot(TooltipGuns, i, used);
            SetSlot(IconPriceGuns, i, used);
            SetSlot(TxtPriceGuns, i, used);
            SetSlot(TxtNameGuns, i, used);
            // A used slot's owned mark is left for later, when it is set from whether the player
            // has the gun.
            if (!used)
                SetSlot(GoOwnedGuns, i, false);
            if (!used || image is null)
                continue;
            var (gun, owned) = guns[i];
            // The sprite and tint are set before the live picture is applied to the same image.
            image.Sprite = MainGameGun.GetGunSpriteFromGunName(gun.GunName, out _, image);
            image.Color = owned ? colorGunOwned : Vector4.One;
            OfferLivePicture.Apply(image, new GeneralResourceData(GAME_TYPE.GUN_NAME, gun.GunName, 1));
            if (i < TooltipGuns.Count && TooltipGuns[i] is { } tooltip)
            {
                tooltip.gameType = GAME_TYPE.GUN_NAME;
                tooltip.resourceName = gun.GunName;
            }
            if (i < TxtNameGuns.Count && TxtNameGuns[i] is { } name)
                name.Value = Localize(MainGameGun.GetGunDesFromGunName(gun.GunName));
            if (i < GoOwnedGuns.Count)
                GoOwnedGuns[i]?.SetActive(owned);
            // One currency is shown for each gun: gold if it has a gold price of at least 1,
            // otherwise cash. Icon and amount both follow this one choice so that they cannot
            // disagree.
            bool byGold = gun.Buy_Gold >= 1;
            if (i < IconPriceGuns.Count && IconPriceGuns[i] is { } icon)
                icon.Sprite = MainGame.GetResourceSpriteGeneral(
                    GAME_TYPE.RESOURCE_TYPE,
                    byGold ? nameof(RESOURCE_TYPE.GOLD) : nameof(RESOURCE_TYPE.CASH)
                );
            if (i < TxtPriceGuns.Count && TxtPriceGuns[i] is { } price)
                price.Value = DoubleExtensions.IntToString(byGold ? gun.Buy_Gold : gun.Buy_Cash);
        }

        var (goldAmount, cashAmount) = PaidCurrencies();
        // A currency that pays nothing has its whole reward block hidden, though its text is still
        // written.
        GoRewardCash?.SetActive(cashAmount > 0);
        GoRewardGold?.SetActive(goldAmount > 0);
        if (TxtRewardCash is not null)
            TxtRewardCash.Value = DoubleExtensions.LongToString(cashAmount);
        if (TxtRewardGold is not null)
            TxtRewardGold.Value = DoubleExtensions.LongToString(goldAmount);
        if (TxtValue is not null)
            TxtValue.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", content?.ValuePercent ?? 0);
        // The note about conversion appears only if at least one listed gun is already owned;
        // otherwise the text is emptied.
        if (TxtDescConvert is not null)
            TxtDescConvert.Value = guns.Exists(static g => g.Owned) ? Localize("STARTER_PACK_OWNED_CONVERTED") : "";

        // Called for the seconds left, which become a fixed end time. UpdateView can then count
        // down without asking the offer controller again.
        OfferController.CheckAvailableOffer(MainGame.StarterPackOffer, out long seconds);
        ExpiredIn = Now().AddSeconds(seconds);
        WriteCountdown();
        // With no offer row the name is empty, and the button keeps the product it had.
        if (!string.IsNullOrEmpty(row.OfferName))
            iapBuyPackage?.SetNewProductID(row.IAPID_Android ?? "", row.Price.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Shows or hides entry i of any of the slot lists. An index past the end is ignored, which is
    /// what allows lists shorter than ImgGuns.
    /// </summary>
    static void SetSlot<T>(List<T> list, int i, bool on)
        where T : class
    {
        if (i >= list.Count)
            return;
        // A scene object is switched directly and a component through the object it sits on. An
        // empty entry matches neither case and is passed over.
        switch (list[i])
        {
            case SceneObject o:
                o.SetActive(on);
                break;
            case Component c:
                c.SceneObject.SetActive(on);
                break;
        }
    }

    void WriteCountdown()
    {
        // Both ends use the same Now, so a clock changed by the cheat time moves the countdown
        // too. The cast drops fractions: 90.7 seconds left counts as 90.
        if (TxtExpiredIn is not null)
            TxtExpiredIn.Value = PiggyBankBtn.ExpiresInText((long)(ExpiredIn - Now()).TotalSeconds);
    }

    public override void UpdateView()
    {
        WriteCountdown(); // the dialog stays open when the time runs out
        base.UpdateView();
    }

    /// <summary>
    /// Closes the dialog once the pack has been bought. The buy decision is logged here, so this
    /// path must not go through ClosePopup, which would log a close as well.
    /// </summary>
    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (
            eventType == UIEventType.UserEvent
            && MainGame.GetUserEventTypeFromString(eventName) == UI_USER_EVENTS.BUY_STARTER_PACK_DONE
        )
        {
            OnBuySuccess();
            ForwardEventToBehindView(sender, eventType, eventName, eventParams); // while it still has a place
            ForceCloseSelf(ViewLayerType.Top);
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    public void OnBtnMissout()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        ClosePopup();
    }

    public void ClosePopup()
    {
        ForceCloseSelf(ViewLayerType.Top);
        TrackingPopupDecision(POPUP_DECISION.close);
    }

    /// <summary>
    /// Closes as ClosePopup does but logs miss_out, so that giving the offer up in the confirmation
    /// can be told from a plain close.
    /// </summary>
    public void MissoutPopup()
    {
        ForceCloseSelf(ViewLayerType.Top);
        TrackingPopupDecision(POPUP_DECISION.miss_out);
    }

    public void OnBuySuccess() => TrackingPopupDecision(POPUP_DECISION.buy);

    public void ShowDialogConfirmMissout()
    {
        lookAgain ??= OnMissoutLookAgain;
        missOut ??= MissoutPopup;
        if (
            DialogMessageActionView.AskMissOut(
                "STARTER_PACK_DIALOG_MISSOUT_TITLE",
                "STARTER_PACK_DIALOG_MISSOUT_DES",
                lookAgain,
                missOut
            )
            is null
        )
            return;
    }

    /// <summary>
    /// The answer that keeps the offer: the dialog is shown again if it was hidden, and no decision
    /// is logged.
    /// </summary>
    public void OnMissoutLookAgain()
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    public void TrackingPopupDecision(POPUP_DECISION decision)
    {
        // A popup with an id is logged by that id; without one the fixed name stands in, so a
        // decision is logged either way.
        if (PopupID != 0)
            PopupManager.Tracking_PopupDecision(PopupID, decision);
        else
            PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, decision);
    }

    /// <summary>
    /// Shows the key itself when no localised text can be had.
    /// </summary>
    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;

    static DateTime Now() => TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC();
}

/// <summary>The framework's default controller of the starter pack dialog.</summary>
public sealed class DialogStarterPackController : Controller { }
