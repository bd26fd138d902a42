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

    /// <summary>The quest button: to the quest screen.</summary>
    public void OnBtnQuest()
    {
        SoundManager.Instance?.PlaySFX2D(SoundsID.ui_click, false, 1, -1);
        Framework
            .Views.ViewManager.GetInstance()
            ?.ChangeView(Progression.QuestUIView.Path, Framework.Views.ViewLayerType.Navigation);
    }
}
