using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Localisation;
using Corvane.Game.Shell;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Utils;

namespace Corvane.Game.Shop;

/// <summary>
/// The resource-shortfall dialog: tells the player which currency a purchase lacks and how much of it the purchase
/// takes. Closing it without buying never runs the opener's callback, which only a purchase made from it may run.
/// </summary>
public class DialogSuggestionResourceIAPView : BaseView
{
    public const string Path = "UI/DialogSuggestionResourceIAP/DialogSuggestionResourceIAP";

    public Text? txtTitle;

    /// <summary>How much the purchase takes against what the player holds.</summary>
    public Text? txtNeed;
    public SceneObject? GoIconGold;
    public SceneObject? GoIconCash;

    /// <summary>What is needed: the whole price, not the missing part.</summary>
    [NotCopied]
    public GeneralResourceData? generalResourceData;

    [NotCopied]
    public RESOURCE_TYPE resourceType;

    /// <summary>The three pack cards: the pack that tops up what the player holds, the pack that pays alone, the best value.</summary>
    public Store.IAPUI_GoldItem? itemAddJustEnough;
    public Store.IAPUI_GoldItem? itemJustEnough;
    public Store.IAPUI_GoldItem? itemBestValue;

    /// <summary>The rows chosen for the cards; a slot that found no row holds an empty row (ID 0).</summary>
    [NotCopied]
    public ShopIAPConfigData configSlot1,
        configSlot2,
        configSlot3;

    /// <summary>How many cards show.</summary>
    [NotCopied]
    public int slotCount;

    /// <summary>The opener's callback, run only after a purchase made from this dialog.</summary>
    static Action? onCloseDialog;

    /// <summary>Opens the dialog for a shortfall of <paramref name="quantity"/> of a currency.</summary>
    public static void ShowDialog(RESOURCE_TYPE type, long quantity, string placement, Action? onClose) =>
        ShowDialog(new GeneralResourceData(GAME_TYPE.RESOURCE_TYPE, type.ToString(), quantity), placement, onClose);

    /// <summary>Opens the dialog for the need in <paramref name="data"/>; the placement is not used.</summary>
    public static void ShowDialog(GeneralResourceData data, string placement, Action? onClose)
    {
        onCloseDialog = onClose;
        Corvane
            .Framework.Views.UISystem.Instance.GetSession()
            .SetSession(KeyOf(UI_SESSION_NAME.GENERAL_RESOURCE_DATA), data);
        ViewManager.GetInstance()?.PushView(Path, ViewLayerType.Top);
    }

    public DialogSuggestionResourceIAPView() => Controller = new DialogSuggestionResourceIAPController();

    protected override void Awake()
    {
        base.Awake();
        itemAddJustEnough?.IAPBuyPackage?.SetPurchaseCallback(onPurchaseSlot1Complete, null);
        itemJustEnough?.IAPBuyPackage?.SetPurchaseCallback(onPurchaseSlot2Complete, null);
        itemBestValue?.IAPBuyPackage?.SetPurchaseCallback(onPurchaseSlot3Complete, null);
    }

    public override void StartView()
    {
        base.StartView();
        generalResourceData = GetSessionOB(UI_SESSION_NAME.GENERAL_RESOURCE_DATA) as GeneralResourceData;
        if (
            generalResourceData is not { GameType: GAME_TYPE.RESOURCE_TYPE } data
            || !Enum.TryParse(data.ResourceName, ignoreCase: false, out resourceType)
        )
        {
            CloseDialog();
            return;
        }
        var strings = LocalizationManager.Instance;
        string? currency = resourceType switch
        {
            RESOURCE_TYPE.CASH => "CASH",
            RESOURCE_TYPE.GOLD => "GOLD",
            _ => null,
        };
        if (currency is null)
        {
            SetTitle(strings?.GetLocalizedValue("UIText_NotEnoughResourceTitle") ?? "");
            CloseDialog();
            return;
        }
        GoIconGold?.SetActive(resourceType == RESOURCE_TYPE.GOLD);
        GoIconCash?.SetActive(resourceType == RESOURCE_TYPE.CASH);
        string words = strings?.GetLocalizedValue(currency) ?? currency;
        SetTitle(Format(strings?.GetLocalizedValue("UI_NotEnough_Not_Enough_Value") ?? "{0}", words));
        if (!ChooseSlots(resourceType == RESOURCE_TYPE.CASH ? IAP_SHOP_TYPE.IAP_CASH : IAP_SHOP_TYPE.IAP_GOLD, data))
        {
            CloseDialog();
            return;
        }
        if (txtNeed is not null)
            txtNeed.Value = string.Format(
                CultureInfo.InvariantCulture,
                strings?.GetLocalizedValue("UI_NotEnough_Need") ?? "{0} {1} {2}",
                DoubleExtensions.ConvertNumericOutBattleWithoutDot(data.Quantity),
                words,
                DoubleExtensions.ConvertNumericOutBattleWithoutDot(UserStorage.Get(data.ResourceName))
            );
    }

    /// <summary>
    /// Picks the three packs of the currency's shop type in the current region, smallest first, against what the
    /// player holds and what the purchase takes, and shows one, two or three cards. False when there is no pack.
    /// </summary>
    bool ChooseSlots(IAP_SHOP_TYPE shopType, GeneralResourceData need)
    {
        var candidates = Candidates(shopType);
        if (candidates.Count == 0)
            return false;
        long owned = UserStorage.Get(need.ResourceName);
        long needed = need.Quantity;
        configSlot1 = configSlot2 = configSlot3 = default;
        foreach (var row in candidates)
            if (owned + GUtils.GetQuantity(row) >= needed)
            {
                configSlot1 = row;
                break;
            }
        foreach (var row in candidates)
            if (GUtils.GetQuantity(row) >= needed)
            {
                configSlot2 = row;
                break;
            }
        foreach (var row in candidates)
            if (row.IsBestValue)
            {
                configSlot3 = row;
                break;
            }

        bool show1 = true,
            show3 = true;
        int s1 = configSlot1.ID,
            s2 = configSlot2.ID,
            s3 = configSlot3.ID;
        if (s1 != s2 && s2 == s3)
            show3 = false;
        else if (s1 == s2 && s2 == s3)
            show1 = show3 = false;
        else if (s1 == s2)
        {
            int at = candidates.FindIndex(r => r.ID == s1);
            // When slot 1 is the last candidate, nothing follows it: the cards show as for the second-to-last.
            if (at == candidates.Count - 2 || at == candidates.Count - 1)
                show1 = false;
            else
                configSlot2 = candidates[at + 1];
        }
        slotCount = 1 + (show1 ? 1 : 0) + (show3 ? 1 : 0);
        itemAddJustEnough?.SceneObject.SetActive(show1);
        itemBestValue?.SceneObject.SetActive(show3);
        itemJustEnough?.SceneObject.SetActive(true);
        itemAddJustEnough?.Pub_SetData(configSlot1.ID, false);
        itemJustEnough?.Pub_SetData(configSlot2.ID, true);
        itemBestValue?.Pub_SetData(configSlot3.ID, false);
        return true;
    }

    /// <summary>The packs of a shop type in the current region, smallest amount first (table order among equals).</summary>
    public static List<ShopIAPConfigData> Candidates(IAP_SHOP_TYPE shopType)
    {
        var list = new List<ShopIAPConfigData>();
        if (ShopIAPConfig.Instance?.Group_IAPShopType.TryGetValue(shopType, out var rows) != true)
            return list;
        int region = MainGame.GetCurRegion();
        foreach (var row in rows!)
            if (row.RegionMin <= region && row.RegionMax >= region)
                list.Add(row);
        // A stable sort by the row's quantity.
        return [.. list.OrderBy(static r => r.Quantity)];
    }

    public void onPurchaseSlot1Complete(string productId, string orderId) => OnPurchaseSlot(1, configSlot1, productId);

    public void onPurchaseSlot2Complete(string productId, string orderId) => OnPurchaseSlot(2, configSlot2, productId);

    public void onPurchaseSlot3Complete(string productId, string orderId) => OnPurchaseSlot(3, configSlot3, productId);

    // A pack bought from a card is granted as the store grants it, then reported with its slot.
    void OnPurchaseSlot(int slot, ShopIAPConfigData row, string productId)
    {
        if (IAPManager.Instance is not { } manager)
            return;
        var pack = manager.GetIAPResourceDataByProductID(productId);
        float price = pack.Price;
        if (price == 0 && WnPaymentSystem.Instance?.GetProductFromIAPSystem(productId) is { } product)
            price = (float)product.Metadata.LocalizedPrice;
        IAPStoreView.BuyGoldCashPackagesCallback(pack);
        Analytics.TrackingManager.TrackingResourceSuggestPurchase(
            generalResourceData?.Quantity ?? 0,
            productId,
            pack.Description,
            price,
            GUtils.GetQuantity(row),
            slot,
            slotCount,
            ""
        );
    }

    public override bool OnEvent(
        Framework.Events.IEventSender? sender,
        Framework.Events.UIEventType eventType,
        string eventName,
        string[]? eventParams
    )
    {
        if (eventType == Framework.Events.UIEventType.UserEvent && eventName == nameof(UI_USER_EVENTS.BUY_IAP_SUCCESS))
        {
            CloseDialog(buySuccess: true);
            ForwardEventToBehindView(sender, eventType, eventName, eventParams);
        }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }

    void SetTitle(string text)
    {
        if (txtTitle is not null)
            txtTitle.Value = text.ToUpper(CultureInfo.CurrentCulture);
    }

    static string Format(string template, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, value);
        }
        catch (FormatException)
        {
            return template;
        }
    }

    public void OnBtnCloseClick()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        CloseDialog();
    }

    public void PlayButtonClickSfx() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    /// <summary>Removes the dialog without a purchase: the opener's callback is dropped unrun.</summary>
    public void CloseDialog() => CloseDialog(buySuccess: false);

    /// <summary>
    /// Removes the dialog. After a purchase from it, the opener's callback runs once the purchase's result screen has
    /// come and gone; without one, the callback is dropped.
    /// </summary>
    public void CloseDialog(bool buySuccess)
    {
        Manager?.RemoveView(this, layerType);
        if (!buySuccess)
        {
            onCloseDialog = null;
            return;
        }
        MonoUtils.instance.StartRoutine(RunAfterResult());
    }

    static System.Collections.IEnumerator RunAfterResult()
    {
        yield return Wait.Until(static () => ResultShowing());
        yield return Wait.Until(static () => !ResultShowing());
        var callback = onCloseDialog;
        onCloseDialog = null;
        callback?.Invoke();
    }

    static bool ResultShowing() => MainGame.IsCurrentViewShow(ViewLayerType.Top, IAPResultView.ViewNameResult);

    /// <summary>Whether an opener's callback waits for a purchase from the dialog.</summary>
    public static bool HasPendingCallback => onCloseDialog is not null;
}
