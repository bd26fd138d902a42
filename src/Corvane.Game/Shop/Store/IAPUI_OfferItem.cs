/*
 * Fills a limited offer's card and keeps it in step with the offer while it is on sale. LoadingUI
 * stores the offer row, writes the title, hands price and product id to the buy button and shows
 * the first countdown text. Update then asks OfferController about the offer and either rewrites
 * the countdown or hides the card. IAPUI_OfferStarterPackItem extends LoadingUI and reuses
 * Localized.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Player;
using Corvane.Game.Tables.Shop;
using PiggyBankState = Corvane.Game.Shop.PiggyBankSystem.PiggyBankState;

namespace Corvane.Game.Shop.Store;

/// <summary>
/// A limited offer's card: title, price, time left and, for the piggy bank, the gold it holds. It asks once a second
/// whether its offer is still on sale and hides itself when it is not.
/// </summary>
public class IAPUI_OfferItem : Behaviour
{
    public const string ExpiresInKey = "EXPIRES_IN";
    const string PiggyBankName = "PIGGY_BANK";

    public Text? TxtOfferName;
    public Text? TxtExpireTime;

    [MayBeEmpty("each text may be absent: only the piggy bank's card shows the gold inside")]
    public Text? TxtPiggyBankValue;
    public IAPBuyPackage? IAPBuyPackage;
    public SceneObject? GOExpireTime;

    [NotCopied]
    public OfferSettingsData offerSettingData;

    /// <summary>
    /// Chosen by the caller of LoadingUI; false leaves the card with its first countdown text and
    /// no expiry check.
    /// </summary>
    [NotCopied]
    public bool isUpdateState = true;

    /// <summary>
    /// Seconds counted since the last check. It starts at 1, so the first running frame already
    /// passes the limit, for example 1 + 0.02 &gt; 1, and the offer is checked at once.
    /// </summary>
    [NotCopied]
    public float timeRefreshOffer = 1;

    /// <summary>
    /// Update turns this off once the offer is no longer available, so an ended offer is not asked
    /// about again.
    /// </summary>
    [NotCopied]
    public bool updateRefreshOffer = true;

    protected override void Awake()
    {
        if (IAPBuyPackage is not null)
            IAPBuyPackage.placement = IAPUI_GoldItem.StorePlacement;
        if (TxtPiggyBankValue is not null)
            TxtPiggyBankValue.Value = MainGame.StringFormatManual(UserData.SINGLE.Value?.PiggyBankGoldStacked ?? 0);
    }

    /// <summary>Hides a piggy bank card unless the bank can be bought; other offers keep their state.</summary>
    public virtual void RefreshUI()
    {
        if (offerSettingData.OfferName?.Contains(PiggyBankName, StringComparison.Ordinal) != true)
            return;
        var piggy = PiggyBankSystem.instance;
        // The state is brought up to date first, so that the test below does not act on an old
        // value.
        piggy.UpdateState();
        if (piggy.State is not (PiggyBankState.Unlocked or PiggyBankState.FullFilled))
            SceneObject.SetActive(false);
    }

    public virtual void LoadingUI(OfferSettingsData offerSetting, long intervalToExpire, bool updateState)
    {
        // Stored before LoadIAPPackage runs, because that method reads price and product id from
        // this field.
        offerSettingData = offerSetting;
        if (TxtOfferName is not null)
            TxtOfferName.Value = Localized(offerSetting.OfferTitleLoc);
        LoadIAPPackage(intervalToExpire);
        isUpdateState = updateState;
    }

    public void LoadIAPPackage(long intervalToExpire)
    {
        if (IAPBuyPackage is { } buy)
        {
            buy.ShopType = IAP_SHOP_TYPE.IAP_OFFER;
            buy.PriceUSD = offerSettingData.Price;
            buy.productID = offerSettingData.IAPID_Android ?? "";
            if (buy.priceItem is not null)
                buy.priceItem.Value = IAPUI_GoldItem.FormatDollars(offerSettingData.Price);
        }
        if (TxtExpireTime is null)
            return;
        // Zero, a negative count and the unlimited count all hide the text; 3600 shows it.
        bool show = HasEnd(intervalToExpire);
        TxtExpireTime.SceneObject.SetActive(show);
        if (show)
            TxtExpireTime.Value = ExpiresIn(intervalToExpire);
    }

    // An offer without a life time reports the largest count of seconds; it has no end to show.
    static bool HasEnd(long seconds) => seconds >= 1 && seconds < OfferController.UnlimitedSeconds;

    protected override void Update()
    {
        if (!isUpdateState || !updateRefreshOffer)
            return;
        timeRefreshOffer += Time.DeltaTime;
        if (timeRefreshOffer <= 1)
            return;
        timeRefreshOffer = 0;
        if (OfferController.CheckAvailableOffer(offerSettingData.OfferName ?? "", out long left))
            RefreshTimerOffer(left);
        else
        {
            SceneObject.SetActive(false);
            updateRefreshOffer = false;
        }
    }

    public void RefreshTimerOffer(long seconds)
    {
        if (TxtExpireTime is null)
            return;
        bool show = HasEnd(seconds);
        TxtExpireTime.SceneObject.SetActive(show);
        GOExpireTime?.SetActive(show);
        if (show)
            TxtExpireTime.Value = ExpiresIn(seconds);
    }

    static string ExpiresIn(long seconds) =>
        Localized(ExpiresInKey) + " " + MainGame.GetFormatClockFromSeconds(seconds, false);

    /// <summary>
    /// Falls back to the key itself when there is no manager or no text, and to an empty string for
    /// a null key.
    /// </summary>
    protected static string Localized(string? key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key ?? "";
}
