/*
 * Reads the starter pack's contents from the JSON in the offer row and adds them to the base card.
 * LoadingUI first lets the base class fill title, price and countdown, then walks the items once,
 * collecting the guns with their owned flags and working out gold and cash. ShowGunSlot draws or
 * hides each gun slot from those lists, and the totals, percent and product id are written last.
 * The expiry check is inherited unchanged from IAPUI_OfferItem.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;
using Newtonsoft.Json;

namespace Corvane.Game.Shop.Store;

/// <summary>
/// The starter pack's card: its guns, and the gold and cash it gives. A gun the player already has is paid out as its
/// price instead, so it is tinted as owned and its price is counted into the total shown.
/// </summary>
public sealed class IAPUI_OfferStarterPackItem : IAPUI_OfferItem
{
    public const string OwnedConvertedKey = "OWNED GUN WERE CONVERTED INTO GOLD";

    public Vector4 colorGunOwned = new(0.45f, 0.45f, 0.5f, 1);
    /// <summary>
    /// The gun arrays run in parallel: index i in each belongs to the same slot. This one sets the
    /// number of slots; the others may be shorter, as ShowGunSlot checks each length before it
    /// reads.
    /// </summary>
    public Image[] ImgGuns = [];
    public Shell.Widgets.Rewards.AutoShowToolTip?[] TooltipGuns = [];
    public SceneObject?[] GoOwnedGuns = [];
    public Image?[] IconPriceGuns = [];
    public Text?[] TxtPriceGuns = [];
    public SceneObject? GoRewardGold;
    public SceneObject? GoRewardCash;
    public Text? TxtRewardGold;
    public Text? TxtRewardCash;
    public Text? TxtDescConvert;
    public Text? TxtValue;

    /// <summary>
    /// The UTC moment at which the offer ends, worked out once per LoadingUI call; the countdown in
    /// the base class does not use it.
    /// </summary>
    [NotCopied]
    public DateTime ExpiredIn;

    public override void LoadingUI(OfferSettingsData offerSetting, long intervalToExpire, bool updateState)
    {
        base.LoadingUI(offerSetting, intervalToExpire, updateState);
        // Null when the data is empty or unreadable. The card then shows no guns, no gold or cash
        // and "0%", while the title and price from the base call stay.
        var content = Read(offerSetting.AdditionalData);
        var guns = new List<GunConfigData>();
        var owned = new List<bool>();
        long gold = 0,
            cash = 0,
            extraGold = 0,
            extraCash = 0;
        foreach (var item in content?.Items ?? [])
        {
            if (item is null)
                continue;
            if (item.GameType == GAME_TYPE.GUN_NAME)
            {
                // A gun missing from the table, or a table that is not loaded, drops the item from
                // both lists, so they keep equal length and order.
                if (GunConfig.Instance?.Index_GunName.TryGetValue(item.ResourceName ?? "", out var gun) != true)
                    continue;
                bool has = GunManager.IsGunCanUse(gun.GunName);
                guns.Add(gun);
                owned.Add(has);
                if (has)
                {
                    // What the grant really pays for an owned gun: its gold price, else its cash price; never both.
                    var currency = gun.Buy_Gold >= 1 ? RESOURCE_TYPE.GOLD : RESOURCE_TYPE.CASH;
                    long price = Math.Max(0, currency == RESOURCE_TYPE.GOLD ? gun.Buy_Gold : gun.Buy_Cash);
                    // Scaling follows the item's own flag, as it does for plain gold and cash
                    // below, so both parts of the total are on the same footing.
                    if (item.UseScaleQuantity)
                        price = GUtils.GetScaleQuantity(currency, price);
                    // Kept apart from the pack's own amounts and added after the loop. With 1000
                    // gold in the pack and an owned gun at 500 gold, the total shown is 1500.
                    if (currency == RESOURCE_TYPE.GOLD)
                        extraGold += price;
                    else
                        extraCash += price;
                }
            }
            else if (item.GameType == GAME_TYPE.RESOURCE_TYPE && item.ResourceName is "GOLD" or "CASH")
            {
                var type = item.ResourceName == "GOLD" ? RESOURCE_TYPE.GOLD : RESOURCE_TYPE.CASH;
                long amount = item.UseScaleQuantity ? GUtils.GetScaleQuantity(type, item.Quantity) : item.Quantity;
                if (type == RESOURCE_TYPE.GOLD)
                    gold = amount;
                else
                    cash = amount;
            }
        }

        // Runs over the slots and not the guns, so that slots without a gun are cleared. With
        // three slots and two guns, slot 2 gets null and is hidden.
        for (int i = 0; i < ImgGuns.Length; i++)
            ShowGunSlot(i, i < guns.Count ? guns[i] : null, i < owned.Count && owned[i]);

        long totalGold = gold + extraGold,
            totalCash = cash + extraCash;
        GoRewardGold?.SetActive(totalGold > 0);
        GoRewardCash?.SetActive(totalCash > 0);
        if (TxtRewardGold is not null)
            TxtRewardGold.Value = MainGame.StringFormatManual(totalGold);
        if (TxtRewardCash is not null)
            TxtRewardCash.Value = MainGame.StringFormatManual(totalCash);
        // Cleared when no gun is owned, so that a card loaded again does not keep the old note.
        if (TxtDescConvert is not null)
            TxtDescConvert.Value = owned.Contains(true) ? Localized(OwnedConvertedKey) : "";
        ExpiredIn = TimeController.GetTimeFromRealTimeIncludeModifyTimeInCheat_UTC().AddSeconds(intervalToExpire);
        if (TxtValue is not null)
            TxtValue.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", content?.ValuePercent ?? 0);
        // The price goes over as text in the invariant culture, so 4.99 keeps its point whatever
        // the device's language.
        IAPBuyPackage?.SetNewProductID(
            offerSetting.IAPID_Android ?? "",
            offerSetting.Price.ToString(CultureInfo.InvariantCulture)
        );
    }

    void ShowGunSlot(int i, GunConfigData? gun, bool owned)
    {
        var image = ImgGuns[i];
        if (gun is not { } row)
        {
            // The whole slot goes: the picture, its owned mark and its price.
            image?.SceneObject.SetActive(false);
            if (i < GoOwnedGuns.Length)
                GoOwnedGuns[i]?.SetActive(false);
            if (i < IconPriceGuns.Length)
                IconPriceGuns[i]?.SceneObject.SetActive(false);
            if (i < TxtPriceGuns.Length)
                TxtPriceGuns[i]?.SceneObject.SetActive(false);
            return;
        }
        image.SceneObject.SetActive(true);
        // A gun without a picture of its own shows its kind's placeholder in the placeholder's tint.
        var tint = Vector4.One;
        if (MainGameGun.GetGunSpriteFromGunName(row.GunName, out tint, image) is { } picture)
            image.Sprite = picture;
        // The owned colour replaces the sprite's tint and is not mixed with it.
        image.Color = owned ? colorGunOwned : tint;
        if (i < TooltipGuns.Length && TooltipGuns[i] is { } tip)
        {
            tip.gameType = GAME_TYPE.GUN_NAME;
            tip.resourceName = row.GunName;
        }
        if (i < GoOwnedGuns.Length)
            GoOwnedGuns[i]?.SetActive(owned);
        // The slot shows the currency that an owned copy is paid out in.
        bool inCash = row.Buy_Gold < 1;
        if (i < IconPriceGuns.Length && IconPriceGuns[i] is { } icon)
        {
            icon.SceneObject.SetActive(true);
            icon.Sprite = MainGame.GetResourceSpriteGeneral(
                new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, inCash ? "CASH" : "GOLD", 1)
            );
        }
        if (i < TxtPriceGuns.Length && TxtPriceGuns[i] is { } price)
        {
            price.SceneObject.SetActive(true);
            price.Value = MainGame.StringFormatManual((long)(inCash ? row.Buy_Cash : row.Buy_Gold));
        }
    }

    /// <summary>
    /// Turns malformed JSON into null, so that bad offer data costs the card its contents and does
    /// not stop LoadingUI with an exception.
    /// </summary>
    static OfferController.OfferSettingsAdditionalData? Read(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<OfferController.OfferSettingsAdditionalData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
