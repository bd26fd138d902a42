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
}
