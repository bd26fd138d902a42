using System.Globalization;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Player;
using Corvane.Game.Screens.Dialogs.Rewards;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Progression;

/// <summary>
/// Sells the premium pass of the running season, and the pass plus that also moves the player ten tiers on,
/// above the list of everything the season pays.
/// </summary>
public sealed class DialogQuestPassBuyPassView : BaseView
{
    public const string Path = QuestPassView.BuyPassPath;
    public const string FALLBACK_POPUP_ID = "Quest Pass Buy";
    public const string PassProduct = "QuestPass";
    public const string PassPlusProduct = "QuestPassPlus";

    /// <summary>Tiers of experience that the pass plus adds.</summary>
    public const int PlusTiers = 10;

    public IAPBuyPackage? iapBuyPackagePass;
    public IAPBuyPackage? iapBuyPackagePassPlus;
    public List<MonoReferences> passBenefitItem = [];

    public DialogQuestPassBuyPassView() => Controller = new DialogQuestPassBuyPassController();

    public override void InitUI()
    {
        base.InitUI();
        Product(iapBuyPackagePass, PassProduct);
        Product(iapBuyPackagePassPlus, PassPlusProduct);
        iapBuyPackagePass?.SetPurchaseCallback(onPurchasePassSuccess, null);
        iapBuyPackagePassPlus?.SetPurchaseCallback(onPurchasePassSuccessPlus, null);
        RefreshPassBenefitItem();
    }

    static void Product(IAPBuyPackage? button, string name)
    {
        if (button is null || ShopGeneralProducts.Instance?.Index_ProductName.TryGetValue(name, out var row) != true)
            return;
        button.SetNewProductID(row.ProductID_Android, row.Price.ToString(CultureInfo.InvariantCulture));
    }

    public void RefreshPassBenefitItem() =>
        QuestPassBenefits.Show(this, passBenefitItem, enlargeItems: true, addReward);

    public static void addReward(List<GeneralResourceData> list, GAME_TYPE type, string? name, double amount) =>
        QuestPassBenefits.addReward(list, type, name, amount);

    public void OnTouchToContinue()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        ViewManager.GetInstance()?.RemoveView(this, ViewLayerType.Top);
        PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, POPUP_DECISION.close);
    }

    public void onPurchasePassSuccess(string productId, string orderId) => Bought(plus: false);

    public void onPurchasePassSuccessPlus(string productId, string orderId) => Bought(plus: true);

    // The pass flags go into the quest record and are saved at once, so a bought pass survives a restart.
    void Bought(bool plus)
    {
        if (UserData.QUEST.Value is { } quests)
        {
            quests.DAILY.QuestPassBought = true;
            if (plus)
            {
                quests.DAILY.QuestPassPlusBought = true;
                quests.DAILY.QuestPassExp += QuestPassView.GetExpBuyTier(PlusTiers);
            }
            MainGame.SaveAllBeforeShown();
            quests.CallActionChangeData();
        }
        ViewManager.GetInstance()?.PopView(this, GetLayerType());
        DialogRewardsReceivedView.ShowDialog(
            new GeneralResourceData(GAME_TYPE.GAME_PASS, PassProduct, 1),
            RewardLooks.Localized("Purchase_Successful")
        );
        PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, POPUP_DECISION.buy);
    }
}

/// <summary>The pass purchase dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogQuestPassBuyPassController : Controller;
