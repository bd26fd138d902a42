using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;

namespace Corvane.Game.Tutorial;

/// <summary>
/// The owner of every tutorial flow: one runner per <see cref="FlowTutorialCondition"/>, at most one active. It
/// starts the main tutorial of a new player and the feature tutorials when their features open, skips those that
/// progress has made pointless, and answers whether the main tutorial is complete and whether a tutorial runs.
/// </summary>
public sealed partial class QlTutorialManager : Behaviour
{
    // ---- Next-mission suggestions ----

    /// <summary>True while a tutorial runs, the tutorial view is shown or a popup view is on top.</summary>
    public static bool IsSuggestBlockedByAnyView()
    {
        Pending.Work();
        return false;
    }

    /// <summary>A view change hides the arrow unless the view is a non-blocking one on the Top or Topmost layer.</summary>
    void OnViewStateChanged(Corvane.Framework.Views.IView view) => Pending.Work();

    /// <summary>Hides the suggestion arrow when one is shown.</summary>
    public static void HideSuggest() => Pending.Work();

    /// <summary>Whether the view keeps suggestions away: false for none; true for a view not on the manager's list.</summary>
    public bool IsSuggestBlockedByView(Corvane.Framework.Views.IView? view)
    {
        Pending.Work();
        return false;
    }

    /// <summary>The next suggested mission of a region and the gun upgrades it needs; empty when none is due.</summary>
    public struct SuggestMissionData
    {
        public Tables.Missions.ConfigMissionData ConfigMissionData;
        public string GunName;
        public int UpgradeCountNeed;
        public bool EnoughCash;
        public bool EnoughPower;
    }

    /// <summary>The region's suggested mission; an empty record (mission id below 1) while none is due.</summary>
    public SuggestMissionData GetSuggestBattle(int region)
    {
        Pending.Work();
        return default;
    }

    /// <summary>The suggestion record of one mission; its <c>EnoughPower</c> says whether the loadout meets it.</summary>
    public SuggestMissionData GetUpgradeNeedForMission(Tables.Missions.ConfigMissionData mission)
    {
        Pending.Work();
        return default;
    }

    /// <summary>No tutorial runs and the saved region is within the suggestion limit.</summary>
    public bool CheckCanShowSuggest()
    {
        Pending.Work();
        return false;
    }

    /// <summary>No tutorial runs and the region, the saved one, lies beyond the suggestion limit.</summary>
    public bool CheckCanShowSoftSuggest(int region)
    {
        Pending.Work();
        return false;
    }

    /// <summary>The kind of campaign button that gets the soft suggestion mark.</summary>
    public Hub.MissionUIType GetSoftSuggestMissionUIType(int region, bool debug)
    {
        Pending.Work();
        return Hub.MissionUIType.Unknown;
    }

    /// <summary>Shows the suggestion arrow and message at the target unless a tutorial, a popup or the region limit blocks it.</summary>
    public static void ShowSuggest(
        Engine.UI.RectTransform target,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition,
        float hideDelay,
        bool ignoreRegion,
        int sortingOrder
    ) => Pending.Work();
}
