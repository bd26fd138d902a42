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

    // Whether a suggestion arrow is up; the soft suggestions raise it when they show one.
    bool isShowSuggest;

    /// <summary>Hides the suggestion arrow, when one is shown.</summary>
    public void HideSuggest()
    {
        if (!isShowSuggest)
            return;
        Corvane.Game.Screens.Dialogs.Suggestion.GameSuggestionView.Instance?.HideMessage();
        isShowSuggest = false;
    }

    /// <summary>Tutorial flows the developer setting has forced; empty unless the developer tool adds to them.</summary>
    public readonly List<FlowTutorialCondition> listForceTutorialCondition = [];

    /// <summary>Whether the view keeps suggestions away: false for none; true for a view not on the manager's list.</summary>
    public bool IsSuggestBlockedByView(Corvane.Framework.Views.IView? view)
    {
        Pending.Work();
        return false;
    }
}
