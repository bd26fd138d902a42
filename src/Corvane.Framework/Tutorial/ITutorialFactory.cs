/*
 * Separates what a step does from how it is drawn. CreateTutorial turns a node into a step, and
 * the show and hide calls put its background, indicator and message on screen and take them away.
 * A null animation means there is nothing to wait for, not that nothing was shown.
 */
using Corvane.Engine.UI;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Tweens;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>Makes a flow's steps and draws what they show: the dimmed background, the indicator and the message.</summary>
public interface ITutorialFactory
{
    /// <summary>
    /// Null when the factory does not know the node's type, so callers must check before using the
    /// step.
    /// </summary>
    ITutorial? CreateTutorial(TutorialManager manager, TutorialData data);
    void OnFinishTutorial(TutorialManager manager, ITutorial tutorial);
    IAnimationWait? ShowMessage(
        ITutorial tutorial,
        IObject? presenter,
        RectangleF rect,
        string message,
        MessagePosition messagePosition,
        ArrowPosition arrowPosition
    );
    IAnimationWait? HideMessage();
    IAnimationWait? ShowBackground(ITutorial tutorial, IObject? presenter, RectangleF rect);
    IAnimationWait? ShowIndicator(ITutorial tutorial, IObject? presenter, RectangleF rect);
    IAnimationWait? HideBackground();
    IAnimationWait? HideIndicator();
}
