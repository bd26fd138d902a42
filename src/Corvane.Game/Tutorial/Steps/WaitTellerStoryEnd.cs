using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends as soon as a story that has been preparing or showing is over.</summary>
public sealed class WaitTellerStoryEnd(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    bool seen;

    public override void Update()
    {
        base.Update();
        if (StoryTellerManager.StoryIsPlaying)
            seen = true;
    }

    public override bool IsDone() => seen && !StoryTellerManager.StoryIsPlaying;
}
