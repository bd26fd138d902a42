using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>Hides its object, with a click, when the back key is released.</summary>
public sealed class HideUIOnKeyEscape : Behaviour
{
    protected override void LateUpdate()
    {
        if (!BackKeyInput.IsReleased(SceneObject.World))
            return;
        SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
        SceneObject.SetActive(false);
    }
}
