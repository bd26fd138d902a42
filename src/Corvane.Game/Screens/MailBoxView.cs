using Corvane.Game.Hub;
using Corvane.Game.Screens.MailBox;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>The mailbox screen: the mails the game server sent, with their rewards and links.</summary>
public sealed class MailBoxView : BaseView
{
    public const string Path = "UI/MailBox/MailBox";

    public MailBoxMain? Main;

    public MailBoxView() => Controller = new MailBoxController();

    public override void StartView()
    {
        base.StartView();
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        Main?.Init();
    }

    public override void OnDispose()
    {
        base.OnDispose();
        Main?.OnViewDispose();
    }
}
