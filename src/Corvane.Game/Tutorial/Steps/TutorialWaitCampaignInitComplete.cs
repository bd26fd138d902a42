/*
 * Keeps no state and asks the view manager on each IsDone call, so the step goes on waiting while
 * there is no manager, another view is current or the campaign view is still initialising.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends once the campaign screen has finished its set-up.</summary>
public sealed class TutorialWaitCampaignInitComplete(TutorialManager? manager, TutorialData data)
    : TutorialStep(manager, data)
{
    public override bool IsDone() =>
        Framework.Views.ViewManager.GetInstance()?.GetCurrentView(Framework.Views.ViewLayerType.Navigation)
            is Progression.CampaignMissionsView { IsInitComplete: true };
}
