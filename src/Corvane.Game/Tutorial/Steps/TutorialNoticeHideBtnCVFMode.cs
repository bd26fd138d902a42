/*
 * Starts the cover-move buttons' hide animation from the constructor and reports done at once, so
 * the flow does not wait for the animation; without a CVFInGameInput instance nothing plays.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Plays the hide animation of the cover-move buttons, and ends.</summary>
public sealed class TutorialNoticeHideBtnCVFMode : TutorialStep
{
    public TutorialNoticeHideBtnCVFMode(TutorialManager? manager, TutorialData data)
        : base(manager, data) => CVFInGameInput.Instance?.PlayAnimBtnHide();

    public override bool IsDone() => true;
}
