using Corvane.Engine.Scenes;
using Corvane.Framework.Views;
using Corvane.Game.Hub;
using Corvane.Game.Online;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.MailBox;

/// <summary>The button that opens the mailbox; while it shows, the mail list is kept fresh in the background.</summary>
public sealed class UIButtonnMailBox : Behaviour
{
    protected override void OnEnable() => InboxManager.Instance?.RequestFetchMailsSilent();

    public void OnClickBtnInbox()
    {
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        if (MainGame.IsOffline)
        {
            MainGame.ShowDialogMessage("Event_Check_Internet_Title", "Event_Check_Internet_Download");
            return;
        }
        ViewManager.GetInstance()?.ChangeView(MailBoxView.Path, ViewLayerType.Navigation);
    }
}
