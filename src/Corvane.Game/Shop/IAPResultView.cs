using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Unlock;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

/// <summary>
/// What a granted purchase gave, as reward cards, with the receive sound and a shine. Closing it tells the screen
/// behind that an offer was bought and brings the offer item's unlock popup to the front.
/// </summary>
public class IAPResultView : BaseView
{
    public const string Path = "UI/IAPResult/IAPResult";
    public const string ViewNameResult = "IAPResult";
    public const string CloseAction = "btnClose";
    public const string OfferBuyDone = "offer_buy_done";
    static readonly int TimeControlId = ShaderProperty.ToId("_timeControl");
    const float ShineAlpha = 0.16f; // the glow's mean opacity, swinging by ShineSwing
    const float ShineSwing = 0.07f;

    // The display order: these kinds first, in this order, then every other kind.
    static readonly GAME_TYPE[] leadingKinds =
    [
        GAME_TYPE.RESOURCE_TYPE,
        GAME_TYPE.GUN_NAME,
        GAME_TYPE.DRONE,
        GAME_TYPE.DRONE_FRAGMENT,
    ];

    [NotCopied]
    public IAPResultController IAPResultController;

    public Image? ImgEffect;
    public ShopCrateItemController? ShopCrateItemController;
    public RectTransform? ShopCrateItemRectContent;

    [NotCopied]
    public IAPResourceData? lastIAPResourceData;

    public IAPResultView()
    {
        IAPResultController = new IAPResultController();
        Controller = IAPResultController;
    }

    public override void StartView()
    {
        LoadResult();
        base.StartView();
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_dialog_receive_resource, false, 1, -1);
        MainGame.PostUIEvent(UI_USER_EVENTS.ON_IAP_RESULT_SHOWN);
    }

    void LoadResult()
    {
        string productId = GetSessionOB(UI_SESSION_NAME.IAP_LAST_PRODUCT_ID) as string ?? "";
        if (IAPManager.Instance is not { } manager)
            return;
        var pack = lastIAPResourceData = manager.GetIAPResourceDataByProductID(productId);
        // A gold or cash pack's first purchase gave more than the catalogue record: show what this purchase gave.
        var session = Framework.Views.UISystem.Instance.GetSession();
        if (session.GetSession(IAPStoreView.LastPurchaseContentKey) is IAPResourceData given)
        {
            session.ClearSession(IAPStoreView.LastPurchaseContentKey);
            if (given.ProductID == productId)
                pack = lastIAPResourceData = given;
        }
        var list = ShopCrateItemController;
        if (pack.GroupType == IAP_GROUP_TYPE.GROUP_SUBSCRIPTTION)
        {
            list?.SceneObject.SetActive(false);
            return;
        }
        list?.SceneObject.SetActive(true);
        pack.GeneralResourceDataList = SortForDisplay(pack.GeneralResourceDataList);
        if (list is null)
            return;
        foreach (var entry in pack.GeneralResourceDataList)
        {
            string name = entry.ResourceName;
            if (name.Contains(MainGame.PiggyBankOffer, StringComparison.Ordinal))
                AddCard(
                    new GeneralResourceData(
                        GAME_TYPE.RESOURCE_TYPE,
                        nameof(RESOURCE_TYPE.GOLD),
                        UserData.SINGLE.Value?.PiggyBankGoldStacked ?? 0
                    ),
                    list
                );
            else if (name.Contains(MainGame.StarterPackOffer, StringComparison.Ordinal))
            {
                if (GetSessionOB(UI_SESSION_NAME.STARTER_PACK_BUY_REWARDS) is IEnumerable<GeneralResourceData> rewards)
                    foreach (var reward in rewards)
                        AddCard(reward, list);
            }
            else if (!RegionIAPPacksManager.CheckAddResourceToIAPResultView(name, list))
                AddCard(entry, list);
        }
    }

    /// <summary>Currencies, guns, drones and drone parts first, then the rest, each group in its own order.</summary>
    public static List<GeneralResourceData> SortForDisplay(IReadOnlyList<GeneralResourceData> content)
    {
        var sorted = new List<GeneralResourceData>(content.Count);
        foreach (var kind in leadingKinds)
        foreach (var entry in content)
            if (entry.GameType == kind)
                sorted.Add(entry);
        foreach (var entry in content)
            if (Array.IndexOf(leadingKinds, entry.GameType) < 0)
                sorted.Add(entry);
        return sorted;
    }

    /// <summary>One card; a whole gun is also equipped into slot 1.</summary>
    static void AddCard(GeneralResourceData entry, ShopCrateItemController list)
    {
        MainGame.AddGeneralResourceToReceiveUI(entry, 0, list);
        if (
            entry.GameType == GAME_TYPE.GUN_NAME
            && GunConfig.Instance is { } guns
            && guns.Index_GunName.TryGetValue(entry.ResourceName, out var row)
        )
            GunManager.SetGunEquipped(row, LoadoutMissionType.Unknown, 1);
    }

    public override void UpdateView()
    {
        if (ImgEffect is { } shine)
        {
            float t = (float)Time.RealtimeSinceStartup;
            shine.Material?.SetFloat(TimeControlId, t);
            shine.Color = shine.Color with { W = ShineAlpha + ShineSwing * MathF.Sin(t * 2.5f) };
        }
        base.UpdateView();
    }

    public override bool HasOSBackKeyButton() => true;

    public void OnOK()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        Action(CloseAction);
        TellOfferBought();
    }

    /// <summary>The back key (and the close cross): the screens behind hear of the offer first, then it closes.</summary>
    public override void OnOSBackKey()
    {
        TellOfferBought();
        base.OnOSBackKey();
        Action(CloseAction);
    }

    void TellOfferBought()
    {
        switch (lastIAPResourceData?.GroupType)
        {
            case IAP_GROUP_TYPE.GROUP_OFFER:
                MainGame.PostUIEvent(UI_USER_EVENTS.SHOW_OFFER_STATE, OfferBuyDone);
                Pri_CheckAndShowPopUpFromOfferSettings(lastIAPResourceData);
                break;
            case IAP_GROUP_TYPE.GROUP_DYNAMIC_OFFER:
                MainGame.PostUIEvent(UI_USER_EVENTS.SHOW_OFFER_STATE, OfferBuyDone);
                break;
        }
    }

    /// <summary>Shows the queued unlock popups with the offer's own item first, when one is queued for it.</summary>
    static void Pri_CheckAndShowPopUpFromOfferSettings(IAPResourceData pack)
    {
        if (pack.OfferRow is not { } row || UnlockResourcePopUpController.Instance is not { } unlocks)
            return;
        var item = new GeneralResourceData(row.GameType, row.ResourceName, row.Quantity);
        if (unlocks.HasItemToShow(item))
            unlocks.ShowUnlockResourceWithHighPriorityItem(item, 0.1f);
    }

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        if (eventType == UIEventType.UserEvent)
            switch (MainGame.GetUserEventTypeFromString(eventName))
            {
                case UI_USER_EVENTS.SHOW_OFFER_STATE:
                    ForwardEventToBehindView(sender, eventType, eventName, eventParams);
                    break;
                case UI_USER_EVENTS.VIEW_ACTION_CONTINUE:
                    TopView.CurrentTop?.OnEvent(sender, eventType, eventName, eventParams);
                    break;
            }
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}

/// <summary>The result screen's controller; it adds nothing to the framework's.</summary>
public sealed class IAPResultController : Controller;
