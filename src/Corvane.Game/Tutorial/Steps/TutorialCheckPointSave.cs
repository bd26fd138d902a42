using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Saves its first data entry as the flow's checkpoint when it is made, and ends at once.</summary>
public sealed class TutorialCheckPointSave : TutorialStep
{
    public TutorialCheckPointSave(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (listData.Count > 0)
            QlTutorialManager.Instance?.SaveCheckpoint(listData[0]);
    }

    public override bool IsDone() => true;
}
