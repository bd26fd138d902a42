using Corvane.Engine;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Shell;
using Corvane.Game.Shell.Widgets.Unlock;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;
using Corvane.Game.Weapons;

namespace Corvane.Game.Shop;

public sealed partial class IAPManager
{
    /// <summary>The tracking action of every purchase grant.</summary>
    public const string BuyIapAct = "Buy_IAP";

    /// <summary>The general products that stand for the quest pass; the pass plus also adds ten tiers of experience.</summary>
    public const string QuestPassProduct = "QuestPass";
    public const string QuestPassPlusProduct = "QuestPassPlus";

    /// <summary>Grants a pack bought without a success callback, by its group and shop type.</summary>
    public void Pri_ApplyPurchasedResource(IAPResourceData pack, string orderId = "", string fromIap = "")
    {
        bool showResult = false;
        switch (pack.GroupType)
        {
            case IAP_GROUP_TYPE.GROUP_SHOP_IAP:
                switch (pack.ShopType)
                {
                    case nameof(IAP_SHOP_TYPE.IAP_PIGGY_BANK) or nameof(IAP_SHOP_TYPE.IAP_BOUNTY_POINT):
                        break;
                    case nameof(IAP_SHOP_TYPE.IAP_CASH) or nameof(IAP_SHOP_TYPE.IAP_GOLD):
                        IAPStoreView.BuyGoldCashPackagesCallback(pack);
                        break;
                    case nameof(IAP_SHOP_TYPE.IAP_SKIP_ADS):
                        CheckOfferResourceProperties(pack);
                        showResult = true;
                        break;
                    default:
                        CheckOfferResourceProperties(pack);
                        break;
                }
                break;
            case IAP_GROUP_TYPE.GROUP_SUBSCRIPTTION:
                Subscription.PurchaseSubscriptionCallback(pack.ProductID);
                showResult = true;
                break;
            case IAP_GROUP_TYPE.GROUP_GENERAL:
                // A pass bought before a crash or time-out comes back without its dialog's callback.
                if (!GrantGeneralProduct(pack))
                    Log.Error("Chua xu ly GROUP_GENERAL " + pack.Description);
                break;
            case IAP_GROUP_TYPE.GROUP_OFFER or IAP_GROUP_TYPE.GROUP_DYNAMIC_OFFER:
                CheckOfferResourceProperties(pack);
                CountOfferPurchase(pack.OfferName);
                showResult = true;
                break;
            default:
                CheckOfferResourceProperties(pack);
                break;
        }
        if (showResult)
            ShowIAPResult(pack.ProductID);
    }

    /// <summary>The quest pass products set the pass flags; false for a general product nothing grants.</summary>
    static bool GrantGeneralProduct(IAPResourceData pack)
    {
        if (UserData.QUEST.Value is not { DAILY: { } daily } quests)
            return false;
        switch (pack.GeneralRow?.ProductName)
        {
            case QuestPassProduct:
                daily.QuestPassBought = true;
                break;
            case QuestPassPlusProduct:
                daily.QuestPassBought = true;
                daily.QuestPassPlusBought = true;
                daily.QuestPassExp += Progression.QuestPassView.GetExpBuyTier(
                    Progression.DialogQuestPassBuyPassView.PlusTiers
                );
                break;
            default:
                return false;
        }
        quests.CallActionChangeData();
        return true;
    }

    /// <summary>Every started offer of this name counts the purchase.</summary>
    static void CountOfferPurchase(string offerName)
    {
        if (UserData.OFFER.Value?.PackageStatus?.Statuses is not { } statuses)
            return;
        foreach (var status in statuses)
            if (status.OfferPackName == offerName)
                status.BuyCount++;
    }

    public void AddIAPResourceToUserData(IAPResourceData pack) => CheckOfferResourceProperties(pack);

    /// <summary>Grants the content but the entries meant for clan members.</summary>
    public void CheckOfferResourceProperties(IAPResourceData pack)
    {
        var list = new List<GeneralResourceData>();
        foreach (var entry in pack.GeneralResourceDataList)
            if (!entry.ResourceProperties.Contains(RESOURCE_PROPERTIES.RESOURCE_SHARE_CLAN_MEMBER))
                list.Add(entry);
        AddIAPResourceToUserData(list, pack.ProductID);
    }

    /// <summary>Grants entry by entry by kind; an owned gun, hero or drone gives nothing in its place.</summary>
    public void AddIAPResourceToUserData(List<GeneralResourceData> list, string fromIap)
    {
        var unlocks = UnlockResourcePopUpController.Instance;
        foreach (var entry in list)
            switch (entry.GameType)
            {
                case GAME_TYPE.GUN_NAME:
                    if (!GunManager.IsOwnedGun(entry.ResourceName))
                        unlocks?.AddNewUnlockResource(entry);
                    break;
                case GAME_TYPE.GUN_ITEM_FRAGMENT:
                    Grant(entry, UserStorage.NoPurchase);
                    if (GunManager.IsCanUnlockByFragment(MainGameGun.GetGunNameFromFragmentName(entry.ResourceName)))
                        unlocks?.AddNewUnlockResource(entry);
                    break;
                case GAME_TYPE.HERO_NAME:
                    if (!MainGameHero.IsOwnedHero(entry.ResourceName))
                        unlocks?.AddNewUnlockResource(entry);
                    break;
                case GAME_TYPE.HERO_EVOL_FRAGMENT:
                    break;
                case GAME_TYPE.DRONE:
                    if (int.TryParse(entry.ResourceName, out int droneId) && !MainGameDrone.IsOwnedDrone(droneId))
                        unlocks?.AddNewUnlockResource(entry);
                    break;
                case GAME_TYPE.DRONE_FRAGMENT:
                    Grant(entry, UserStorage.NoPurchase);
                    unlocks?.AddNewUnlockResource(entry);
                    break;
                case GAME_TYPE.HERO_SKIN_FRAGMENT:
                    Grant(entry, UserStorage.NoPurchase);
                    if (MainGameHeroSkin.IsCanUnlockByFragment(entry.ResourceName))
                        unlocks?.AddNewUnlockResource(entry);
                    break;
                default:
                    Grant(entry, fromIap);
                    break;
            }
    }

    static void Grant(GeneralResourceData entry, string source) =>
        MainGame.AddGeneralResourceToUserData(entry, BuyIapAct, true, true, source, false);

    /// <summary>Opens the purchase result screen through the top bar, which reads the product id from the session.</summary>
    public static void ShowIAPResult(string productID)
    {
        UISystem.Instance.GetSession().SetSession(BaseView.KeyOf(UI_SESSION_NAME.IAP_LAST_PRODUCT_ID), productID);
        if (TopView.CurrentTop is { } top)
            top.Action(ShowIapResultAction);
        else
            // A battle has no top bar (the piggy bank sells on its result): the result screen opens all the same.
            ViewManager.GetInstance()?.PushView(IAPResultView.Path, ViewLayerType.Top);
    }

    public const string ShowIapResultAction = "SHOW_IAP_RESULT";
}
