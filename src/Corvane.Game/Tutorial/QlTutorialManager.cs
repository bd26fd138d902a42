using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>The tutorial manager.</summary>
public sealed partial class QlTutorialManager : Behaviour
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

    /// <summary>A tutorial step holds the battle controls.</summary>
    public bool IsLockByTutorial;

    /// <summary>Tutorial flows the developer setting has forced; empty unless the developer tool adds to them.</summary>
    public readonly List<FlowTutorialCondition> listForceTutorialCondition = [];

    /// <summary>Raised with the flow that has just completed.</summary>
    public event Action<FlowTutorialCondition>? OnTutorialFlowCompleteEvent;

    /// <summary>The current flow.</summary>
    public FlowTutorialCondition CurTutorialType;

    /// <summary>On the campaign map: starts the first feature tutorial that qualifies.</summary>
    public void CheckAndStartFTUETutorialsFromCampaign() => Pending.Work();

    void RaiseFlowComplete(FlowTutorialCondition flow) => OnTutorialFlowCompleteEvent?.Invoke(flow);
}
