using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>The mailbox screen: the mails the game server sent; with no server, the empty mailbox.</summary>
public sealed class MailBoxView : BaseView
{
    public const string Path = "UI/MailBox/MailBox";

    public override void StartView()
    {
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        base.StartView();
    }
}
