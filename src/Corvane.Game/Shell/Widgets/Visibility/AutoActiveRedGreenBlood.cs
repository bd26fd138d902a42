using Corvane.Engine.Scenes;
using Corvane.Game.Screens;

namespace Corvane.Game.Shell.Widgets.Visibility;

/// <summary>Shows the red or the green version of an element after the player's blood-colour setting.</summary>
public sealed class AutoActiveRedGreenBlood : Behaviour
{
    public SceneObject? RedBlood;
    public SceneObject? GreenBlood;

    protected override void Start()
    {
        bool red = SettingDataStatic.IsRedBlood;
        RedBlood?.SetActive(red);
        GreenBlood?.SetActive(!red);
    }
}
