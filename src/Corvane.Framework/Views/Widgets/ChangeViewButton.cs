namespace Corvane.Framework.Views.Widgets;

/// <summary>Replaces its view by the template that the flow data names for this button; an empty value stays.</summary>
public class ChangeViewButton : Button
{
    public override void OnClick()
    {
        if (GetParentView() is not { } view)
            return;
        base.OnClick();
        var manager = ViewManager.GetInstance();
        var path = manager?.GetFlowData(view.GetViewName(), SceneObject.Name);
        if (!string.IsNullOrEmpty(path))
            manager!.ChangeView(path, view.GetLayerType());
    }
}
