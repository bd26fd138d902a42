using Corvane.Engine.Scenes;

namespace Corvane.Game.Tutorial;

/// <summary>The authored panels of the tutorial view and the focus lines of the indicator.</summary>
public sealed class TutorialQLWData : Behaviour
{
    public TutorialCutSceneNodeData[] ArrTutorialCutSceneNodeData = [];
    public TutorialFocusBtnType[] ArrTutorialFocusBtnType = [];

    public TutorialCutSceneNodeData? Find(string stepId)
    {
        foreach (var node in ArrTutorialCutSceneNodeData)
            if (node.Name == stepId)
                return node;
        return null;
    }
}
