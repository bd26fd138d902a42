using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;

namespace Corvane.Game.Tutorial;

/// <summary>The tutorial manager.</summary>
public sealed class QlTutorialManager : Behaviour
{
    public static QlTutorialManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    public bool IsTutorialComplete
    {
        get
        {
            Pending.Work();
            return true;
        }
    }

    public bool IsTutorialNotComplete => !IsTutorialComplete;

    /// <summary>True while the main tutorial or a feature tutorial runs.</summary>
    public bool IsAnyTutorialRunning
    {
        get
        {
            Pending.Work();
            return false;
        }
    }

    /// <summary>True while a feature tutorial runs.</summary>
    public bool IsTutorialConditionRunning
    {
        get
        {
            Pending.Work();
            return false;
        }
    }

    /// <summary>Set by the start-up screen once the flow factories are set up.</summary>
    public bool IsInit;

    /// <summary>True once the tutorial state graphs have loaded.</summary>
    public bool IsLoadedStateGraphAsset;

    /// <summary>Sets up each flow's factory and listens to the view manager.</summary>
    public void InitTutorialFactory() => Pending.Work();

    /// <summary>Starts the asynchronous load of the tutorial state graphs.</summary>
    public void LoadStateGraphAsset() => Pending.Work();

    /// <summary>The preloaded tutorial state graph of that name; none when the manager has none of it.</summary>
    public Battle.StateGraphAsset? GetStateGraphAsset(string name)
    {
        Pending.Work();
        return null;
    }

    /// <summary>Whether the flow has a saved checkpoint.</summary>
    public bool IsTutorialHasCheckpoint(FlowTutorialCondition flow)
    {
        Pending.Work();
        return false;
    }

    /// <summary>Starts a main flow from its checkpoint, granting the starter gun on a fresh start.</summary>
    public void StartMainTutorial(FlowTutorialCondition flow) => Pending.Work();

    /// <summary>The current step of the active flow; null when none runs.</summary>
    public ITutorial? GetCurITutorial()
    {
        Pending.Work();
        return null;
    }

    /// <summary>True while a tutorial runs, the tutorial view is shown or a popup view is on top.</summary>
    public static bool IsSuggestBlockedByAnyView()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Hides the suggestion arrow when one is shown.</summary>
    public static void HideSuggest() => Pending.Work();

    /// <summary>A tutorial step holds the battle controls.</summary>
    public bool IsLockByTutorial;

    /// <summary>Tutorial flows the developer setting has forced; empty unless the developer tool adds to them.</summary>
    public readonly List<FlowTutorialCondition> listForceTutorialCondition = [];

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

    /// <summary>Raised with the flow that has just completed.</summary>
    public event Action<FlowTutorialCondition>? OnTutorialFlowCompleteEvent;

    /// <summary>The current flow.</summary>
    public FlowTutorialCondition CurTutorialType;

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

    /// <summary>On the campaign map: starts the first feature tutorial that qualifies.</summary>
    public void CheckAndStartFTUETutorialsFromCampaign() => Pending.Work();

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

    void RaiseFlowComplete(FlowTutorialCondition flow) => OnTutorialFlowCompleteEvent?.Invoke(flow);
}
