using Corvane.Engine.Scenes;

namespace Corvane.Game.DevTools;

/// <summary>The developer button that opens and closes the cheat panel.</summary>
public sealed class CheatResource : Behaviour
{
    public SceneObject? panel;

    public void TurnOnOffPannel()
    {
        if (panel is not null)
            panel.SetActive(!panel.ActiveSelf);
    }
}
