using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;

namespace Corvane.Game.Tutorial;

/// <summary>Waits until a named presenter on a layer's current view is hidden or gone.</summary>
public sealed class TutorialWaitUIInvisible(TutorialManager? manager, TutorialData data)
    : TutorialWaitUIVisible(manager, data)
{
    protected override bool IncludeInactive => true;

    protected override void Check(SceneObject? presenter)
    {
        if (presenter is not null && presenter.ActiveInHierarchy)
            Warn(" is Visible");
        else
            isDone = true;
    }
}
