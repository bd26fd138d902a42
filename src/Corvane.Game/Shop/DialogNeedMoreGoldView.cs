/*
 * Shows the missing amount found under the GOLD_NEEDED session key and, on the bank button, gives
 * way to the store. The opener has to set that key before the view starts, because StartView is
 * where it is read. Events are passed to the view behind before the base class handles them.
 */
using System.Globalization;
using Corvane.Engine.UI;
using Corvane.Framework.Events;
using Corvane.Framework.Views;
using Corvane.Game.Shell;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>Tells how much gold a purchase lacks and sends the player to the store's gold packs.</summary>
public class DialogNeedMoreGoldView : BaseView
{
    public const string Path = "UI/DialogNeedMoreGold/DialogNeedMoreGold";

    public Text? GoldValue;

    public DialogNeedMoreGoldView() => Controller = new DialogNeedMoreGoldController();

    public override void StartView()
    {
        // With no session value the label keeps its text. Convert takes a boxed number of any
        // width, and "N0" groups thousands, so 12500 reads "12,500".
        if (GoldValue is not null && GetSessionOB(UI_SESSION_NAME.GOLD_NEEDED) is { } needed)
            GoldValue.Value = Convert
                .ToInt64(needed, CultureInfo.InvariantCulture)
                .ToString("N0", CultureInfo.InvariantCulture);
        base.StartView();
    }

    /// <summary>Closes the dialog and opens the store on its gold packs.</summary>
    public void OnBtnBank()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        GoBackHistory();
        // Stored before ChangeView, so that the request is already there when the store opens.
        SetSessionOB(UI_SESSION_NAME.SHOW_IAP_STORE_SESSION, new IAP_STORE_SESSION(IAP_SHOP_TYPE.IAP_GOLD));
        ViewManager.GetInstance()?.ChangeView(IAPStoreView.Path, ViewLayerType.Navigation);
    }

    public void OnClickClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);

    public override bool OnEvent(IEventSender? sender, UIEventType eventType, string eventName, string[]? eventParams)
    {
        ForwardEventToBehindView(sender, eventType, eventName, eventParams);
        return base.OnEvent(sender, eventType, eventName, eventParams);
    }
}
