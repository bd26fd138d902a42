using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens;

/// <summary>The main base screen: the hub of the menus, under the top bar.</summary>
public class MainBaseUIView : BaseView
{
    public const string Path = "UI/MainBaseUI/MainBaseUI";

    public MainBaseUIView() => isMainNavigationView = true;

    public override void StartView()
    {
        base.StartView();
        MainGame.PostUIEventTop(UI_USER_EVENTS.SWITCH_TOP_BUTTONS, GetViewName());
        SoundManager.Instance?.PlayMainBaseUIMusic();
    }
}
