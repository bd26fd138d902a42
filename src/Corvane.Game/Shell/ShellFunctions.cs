using Corvane.Framework.Actions;
using Corvane.Framework.Utils;
using Corvane.Framework.Views;
using Corvane.Game.Screens;

namespace Corvane.Game.Shell;

/// <summary>The game functions that the shell's procedures may call ("C#Function|type=...;function=...").</summary>
public static class ShellFunctions
{
    public const string Type = "Corvane.Game.Shell.ShellFunctions";

    public static void Register()
    {
        BaseGraphFunction.Register(Type, nameof(PlayClick), PlayClick);
        BaseGraphFunction.Register(Type, nameof(PlayBack), PlayBack);
        BaseGraphFunction.Register(Type, nameof(Back), Back);
    }

    /// <summary>
    /// The top bar's back: the main base, except from a weapon screen opened for a mission (from its loadout, or
    /// from the map's gun requirement), which goes back to the screen that opened it.
    /// </summary>
    public static void Back()
    {
        if (ViewManager.GetInstance() is not { } views)
            return;
        bool forMission =
            views.GetCurrentView(ViewLayerType.Navigation) is WeaponUIView
            && UISystem.Instance.GetSession().HaveSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION));
        if (forMission && views.GoBackHistory(ViewLayerType.Navigation))
            return;
        views.ChangeView(MainBaseUIView.Path, ViewLayerType.Navigation);
    }

    public static void PlayClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    public static void PlayBack() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
}
