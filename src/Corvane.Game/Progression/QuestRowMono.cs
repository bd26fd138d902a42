/*
 * Holds a quest row's widget references in nullable fields, with no logic beyond two properties
 * that look up a button's scene object.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Game.Progression;

/// <summary>The parts that a progression row and an achievement row share.</summary>
public abstract class QuestRowMono : Behaviour
{
    public Image? IconQuest;
    public Text? QuestName;
    public Text? QuestDescription;
    public Slider? Slider;
    public Text? SliderValue;
    public Button? BtnCollect;
    public SceneObject? Reward1GO;
    public Image? IconResource1;
    public Text? Resouce1Value;
    public SceneObject? Reward2GO;
    public Image? IconResource2;
    public Text? Resouce2Value;
    public Button? BtnCheatComplete;

    /// <summary>
    /// Read through the button on each call, so it follows a reassigned BtnCollect and yields null
    /// while that is unset.
    /// </summary>
    public SceneObject? BtnCollectGO => BtnCollect?.SceneObject;
    public SceneObject? BtnCheatCompleteGO => BtnCheatComplete?.SceneObject;
}
