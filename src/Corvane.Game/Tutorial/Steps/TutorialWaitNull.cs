using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends after its first update, or at once when made so (the kinds that wait for nothing).</summary>
public sealed class TutorialWaitNull(TutorialManager? manager, TutorialData data, bool waitFrame)
    : TutorialStep(manager, data)
{
    bool updated;

    public override void Update()
    {
        base.Update();
        updated = true;
    }

    public override bool IsDone() => !waitFrame || updated;
}
