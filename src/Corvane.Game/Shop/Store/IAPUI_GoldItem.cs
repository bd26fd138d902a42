using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;

namespace Corvane.Game.Shop.Store;

/// <summary>A gold, cash or skip-ads pack card: its amount, picture, badges, first-purchase bonus and buy button.</summary>
public sealed class IAPUI_GoldItem : Behaviour
{
    public const string StorePlacement = "IAPStore";

    public SceneObject? GroupGold;
    public SceneObject? TagBestValue;
    public SceneObject? TagMostPopular;
    public SceneObject? TagBestChoice;
    public Text? TxtGoldValue;
    public IAPUI_GoldFirstTimeBonus? FirstTimeBonus;
    public Image? ImageGoldPile;
    public IAPBuyPackage? IAPBuyPackage;
    public Sprite[] GoldPackSprites = [];
    public Sprite[] CashPackSprites = [];
    public Sprite[] SkipAdsPackSprites = [];

    [NotCopied]
    [MayBeEmpty("taken from the card itself when it starts")]
    public RectTransform? rectTransform;

    [NotCopied]
    public int configID;

    protected override void Awake()
    {
        if (IAPBuyPackage is not null)
            IAPBuyPackage.placement = StorePlacement;
    }

    protected override void Start() => rectTransform = SceneObject.GetComponent<RectTransform>();

    /// <summary>Fills the card from the pack row of that id; the best-choice card shows only its own badge.</summary>
    public void Pub_SetData(int id, bool isBestChoice)
    {
        configID = id;
        if (!TryGetRow(id, out var row))
            return;
        TagBestValue?.SetActive(row.IsBestValue && !isBestChoice);
        TagMostPopular?.SetActive(row.IsMostPopular && !isBestChoice);
        TagBestChoice?.SetActive(isBestChoice);
        ShowContent(row);
        if (IAPBuyPackage is { } buy)
        {
            buy.ShopType = row.IAPShopType;
            buy.PriceUSD = row.Price;
            buy.productID = row.IAPID_Android ?? "";
            if (buy.priceItem is not null)
                buy.priceItem.Value = FormatDollars(row.Price);
        }
    }

    /// <summary>Shows the amount, bonus and picture again (badges and buy button stay).</summary>
    public void RefreshUI()
    {
        if (TryGetRow(configID, out var row))
            ShowContent(row, refresh: true);
    }

    // Set-up hands the badge its row; a refresh lets the badge read its own row again, so that a pack just bought
    // for the first time loses its bonus badge.
    void ShowContent(ShopIAPConfigData row, bool refresh = false)
    {
        GroupGold?.SetActive(true);
        if (refresh)
            FirstTimeBonus?.RefreshUI();
        else
            FirstTimeBonus?.Pub_SetData(row.ID);
        if (TxtGoldValue is not null)
            TxtGoldValue.Value = MainGame.StringFormatManual(GUtils.GetQuantity(row));
        var pictures = row.IAPShopType switch
        {
            IAP_SHOP_TYPE.IAP_SKIP_ADS => SkipAdsPackSprites,
            IAP_SHOP_TYPE.IAP_CASH => CashPackSprites,
            IAP_SHOP_TYPE.IAP_GOLD => GoldPackSprites,
            _ => null,
        };
        if (pictures is { Length: > 0 } && ImageGoldPile is not null)
            ImageGoldPile.Sprite = pictures[Math.Clamp(row.IndexIcon, 0, pictures.Length - 1)];
    }

    /// <summary>A table price as the store shows it before the local price is known: "$4.99".</summary>
    public static string FormatDollars(float price) =>
        string.Format(CultureInfo.InvariantCulture, "${0}", price).ToUpper(CultureInfo.InvariantCulture);

    internal static bool TryGetRow(int id, out ShopIAPConfigData row)
    {
        row = default;
        return ShopIAPConfig.Instance?.Index_ID.TryGetValue(id, out row) == true;
    }
}
