namespace Corvane.Framework.Views.Widgets;

/// <summary>Runs the action of its view named after the button's object; outside a view it does nothing.</summary>
public class ActionButton : Button
{
    public override void OnClick()
    {
        if (GetParentView() is not { } view)
            return;
        base.OnClick();
        view.Action(SceneObject.Name);
    }
}
