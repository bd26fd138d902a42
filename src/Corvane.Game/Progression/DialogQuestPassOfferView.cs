using System.Globalization;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Shell;
using Corvane.Game.Shop;
using Corvane.Game.Storage;

namespace Corvane.Game.Progression;

/// <summary>Advertises the premium quest pass with everything the season pays: go to the pass, or close.</summary>
public class DialogQuestPassOfferView : BaseView
{
    public const string Path = "UI/DialogQuestPassOffer/DialogQuestPassOffer";
    public const string FALLBACK_POPUP_ID = "Quest Pass Offer";

    /// <summary>The popup row that opened the dialog; 0 when it was opened otherwise.</summary>
    public int PopupID;

    public List<MonoReferences> passBenefitItem = [];

    public DialogQuestPassOfferView() => Controller = new DialogQuestPassOfferController();

    public override void InitUI()
    {
        base.InitUI();
        RefreshPassBenefitItem();
    }

    public void RefreshPassBenefitItem() =>
        QuestPassBenefits.Show(this, passBenefitItem, enlargeItems: false, addReward);

    /// <summary>Merges one reward into the benefit list, as the pass purchase dialog does.</summary>
    public static void addReward(List<GeneralResourceData> list, GAME_TYPE type, string? name, double amount) =>
        QuestPassBenefits.addReward(list, type, name, amount);

    public void OnBtnGoTo()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        ForceCloseSelf(ViewLayerType.Top);
        if (ViewManager.GetInstance() is { } views)
        {
            views.ChangeView(QuestPassView.Path, ViewLayerType.Navigation);
            views.PushView(QuestPassView.BuyPassPath, ViewLayerType.Top);
        }
        TrackingPopupDecision(POPUP_DECISION.go_to);
    }

    public void OnBtnClose()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        ForceCloseSelf(ViewLayerType.Top);
        TrackingPopupDecision(POPUP_DECISION.close);
    }

    public void TrackingPopupDecision(POPUP_DECISION decision)
    {
        if (PopupID != 0)
            PopupManager.Tracking_PopupDecision(PopupID.ToString(CultureInfo.InvariantCulture), decision);
        else
            PopupManager.Tracking_PopupDecision(FALLBACK_POPUP_ID, decision);
    }
}

/// <summary>The pass offer dialog's controller; it adds nothing to the framework's.</summary>
public sealed class DialogQuestPassOfferController : Controller;
