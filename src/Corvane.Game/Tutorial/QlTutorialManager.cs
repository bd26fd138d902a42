using Corvane.Engine.Scenes;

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

    /// <summary>True while a feature tutorial runs.</summary>
    public bool IsTutorialConditionRunning
    {
        get
        {
            Pending.Work();
            return false;
        }
    }

    /// <summary>True while a tutorial runs, the tutorial view is shown or a popup view is on top.</summary>
    public static bool IsSuggestBlockedByAnyView()
    {
        Pending.Work();
        return false;
    }

    /// <summary>Hides the suggestion arrow when one is shown.</summary>
    public static void HideSuggest() => Pending.Work();

    /// <summary>Tutorial flows the developer setting has forced; empty unless the developer tool adds to them.</summary>
    public readonly List<FlowTutorialCondition> listForceTutorialCondition = [];
}
