using Corvane.Framework.Views.Widgets;

namespace Corvane.Game.Shell;

/// <summary>
/// An action button that answers the system back key by the framework's own rule. Under the top bar's back button the
/// key presses that button, as a click does: its sound, the suggestion arrow taken down and the back animation, whose
/// end runs this action. Going back straight from the key left the map's arrow standing over the next screen.
/// </summary>
public class CustomBackButton : ActionButton
{
    public override void InvokeEngineEvent()
    {
        var parent = SceneObject.Transform.Parent?.SceneObject;
        if (
            parent?.GetComponent<AnimTopBack>() is { } anim
            && ReferenceEquals(anim.BackButton, SceneObject)
            && parent.GetComponent<Engine.UI.Controls.Button>() is { } back
        )
        {
            back.OnClick.Invoke();
            return;
        }
        base.InvokeEngineEvent();
    }
}
