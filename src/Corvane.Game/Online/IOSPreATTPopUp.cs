using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The tracking-permission pre-prompt: it hides its object as soon as it is made.</summary>
public sealed class IOSPreATTPopUp : Behaviour
{
    protected override void Awake()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }
}
