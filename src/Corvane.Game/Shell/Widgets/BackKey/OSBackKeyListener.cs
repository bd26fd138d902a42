using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>Raises an authored event when the back key is released, whatever the screen shows.</summary>
public sealed class OSBackKeyListener : Behaviour
{
    public PersistentEvent EventOnOSBackKeyClick = new();

    protected override void LateUpdate()
    {
        if (BackKeyInput.IsReleased(SceneObject.World))
            EventOnOSBackKeyClick.Invoke();
    }
}
