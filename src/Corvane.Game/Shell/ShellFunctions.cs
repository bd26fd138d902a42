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
        BaseGraphFunction.Register(Type, nameof(Back), Back);
    }

    /// <summary>
    /// The top bar's back: the screen the current one was opened from, when that one stands above it (the map for its
    /// weapon screen, the weapon screen for its mail, the loadout or the quests for its store), else the main base. A
    /// screen left by its own back is not returned to, and a weapon screen opened for a mission (from its loadout, or
    /// from the map's gun requirement) goes back the way it came.
    /// </summary>
    public static void Back()
    {
        if (ViewManager.GetInstance() is not { } views)
            return;
        var current = views.GetCurrentView(ViewLayerType.Navigation);
        bool forMission =
            current is WeaponUIView
            && UISystem.Instance.GetSession().HaveSession(BaseView.KeyOf(UI_SESSION_NAME.LOADOUT_UI_MISSION));
        if (forMission && views.GoBackHistory(ViewLayerType.Navigation))
            return;
        if (
            current is not null
            && views.ReplacedByTopView(ViewLayerType.Navigation) is { } previous
            && ReturnsTo(ScreenName(previous), current.GetViewName())
            && views.GoBackHistory(ViewLayerType.Navigation)
            && !ReferenceEquals(views.GetCurrentView(ViewLayerType.Navigation), current)
        )
            return;
        views.ChangeView(MainBaseUIView.Path, ViewLayerType.Navigation);
    }

    static string ScreenName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Whether back from a screen returns to the one it was opened from: the map's quests and drones go back to the
    /// map, and the drones that a loadout opened (a drone won on its video ladder, to equip) go back to that loadout
    /// (from anywhere else they lead home); the mail and the store that the top bar opens go back to the menu screen
    /// they were opened over (the store over the mail to the mail); the quest pass goes back to the quests that opened
    /// it; the map that the drones' finder opened goes back to the drones; on the road to a battle, back returns to a
    /// screen that stands nearer the base.
    /// </summary>
    static bool ReturnsTo(string from, string screen) =>
        screen == "QuestUI" ? from == "CampaignMissions"
        : screen == "StoreDrone" ? from is "CampaignMissions" or "LoadoutUI"
        : screen is "MailBox" or "IAPStore" ? from != screen && OpensMailOrStore(from)
        : from == "QuestUI" ? screen == "QuestPass"
        : from == "StoreDrone" ? screen == "CampaignMissions"
        : Depth(from) is >= 0 and var depth && depth < Depth(screen);

    /// <summary>The menu screens whose top bar carries the store or the mail button, and the mail itself.</summary>
    static bool OpensMailOrStore(string screen) =>
        Depth(screen) >= 0
        || screen is "QuestUI" or "QuestPass" or "SettingMainMenu" or "StoreDrone" or "HeroCamp" or "HeroForHire";

    /// <summary>
    /// How far a screen of the road to a battle stands from the main base: the map, a mission's loadout, the weapon
    /// screen, then the mail and the store that the top bar opens over them. Back never returns to a deeper one; the
    /// other screens (-1) lead back to the base.
    /// </summary>
    static int Depth(string screen) =>
        screen switch
        {
            "MainBaseUI" => 0,
            "CampaignMissions" => 1,
            "LoadoutUI" => 2,
            "WeaponUI" => 3,
            "MailBox" or "IAPStore" => 4,
            _ => -1,
        };

    public static void PlayClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
}
