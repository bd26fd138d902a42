using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends when the story teller has shown a story and closed it (at once without a story teller).</summary>
public sealed class TutorialWaitStoryTellerClose(TutorialManager? manager, TutorialData data)
    : TutorialStep(manager, data)
{
    bool watching = true;

    public override void Update()
    {
        base.Update();
        if (watching && StoryTellerManager.Instance is not null && StoryTellerManager.StoryIsPlaying)
            watching = false;
    }

    public override bool IsDone() =>
        StoryTellerManager.Instance is null || (!watching && !StoryTellerManager.StoryIsPlaying);
}
