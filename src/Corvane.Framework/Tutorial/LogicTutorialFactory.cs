/*
 * Builds the steps of a flow whose logic runs with no visuals. CreateTutorial picks the step class
 * from the node's type text, and the show and hide calls return null, so there is no animation to
 * wait for. A derived factory can add node kinds or drawing by overriding the virtual methods.
 */
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>The factory without presentation: the five built-in node kinds, and nothing drawn.</summary>
public class LogicTutorialFactory : ITutorialFactory
{
    /// <summary>
    /// These texts are compared with TutorialData.Type, which flow files fill from a step's type;
    /// changing one stops existing flows from matching.
    /// </summary>
    public const string ActionNode = "ActionTutorialNode";
    public const string WaitViewNode = "WaitViewNode";
    public const string WaitViewEndNode = "WaitViewEndNode";
    public const string ClickButtonNode = "ClickButtonNode";
    public const string ClickCustomButtonNode = "ClickCustomButtonNode";

    /// <summary>
    /// The match is exact and case-sensitive: "WaitViewNode" gives a WaitViewTutorial,
    /// "waitViewNode" gives null.
    /// </summary>
    public virtual ITutorial? CreateTutorial(TutorialManager manager, TutorialData data) =>
        data.Type switch
        {
            ActionNode => new ActionTutorial(manager, data),
            WaitViewNode => new WaitViewTutorial(manager, data),
            WaitViewEndNode => new WaitViewEndTutorial(manager, data),
            ClickButtonNode => new ClickButtonTutorial(manager, data),
            ClickCustomButtonNode => new ClickCustomButtonTutorial(manager, data),
            _ => null,
        };

    public virtual void OnFinishTutorial(TutorialManager manager, ITutorial tutorial) { }

    /// <summary>
    /// Not virtual, unlike the background and indicator calls: a derived class must implement
    /// ITutorialFactory again for its own message to be reached through the interface.
    /// </summary>
    public IAnimationWait? ShowMessage(
        ITutorial tutorial,
        IObject? presenter,
        RectangleF rect,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition
    ) => null;

    public IAnimationWait? HideMessage() => null;

    public virtual IAnimationWait? ShowBackground(ITutorial tutorial, IObject? presenter, RectangleF rect) => null;

    public virtual IAnimationWait? ShowIndicator(ITutorial tutorial, IObject? presenter, RectangleF rect) => null;

    public virtual IAnimationWait? HideBackground() => null;

    public virtual IAnimationWait? HideIndicator() => null;
}
