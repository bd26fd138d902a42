namespace Corvane.Game.Tutorial;

/// <summary>The panels that the tutorial view shows for one tutorial step, by the step's id.</summary>
public sealed class TutorialCutSceneNodeData
{
    public string Name = "";
    public TutorialCutSceneStepData[] ArrTutorialCutSceneStepData = [];
}
