namespace Corvane.Game.Tutorial;

/// <summary>One panel of the tutorial view.</summary>
public sealed class TutorialCutSceneStepData
{
    public int Step;
    public TutorialViewStyle ViewStyle;
    public Engine.UI.Sprite? SpriteImage;
    public string StrText = "";
    public bool IsTouchToContinue;
    public bool IsPauseGame;
    public int StoryTellerID; // 1-based
    public bool IsShowTutorialHole;
    public string LogStepTutorial = "";
}
