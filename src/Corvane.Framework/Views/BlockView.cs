/*
 * Answers the view contract with inert values: navigation, results and actions return false, and
 * lookups return null. Code that walks from view to view finds no controller, binding context,
 * parent or child here, so it has to accept null.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Binding;
using Corvane.Framework.Events;

namespace Corvane.Framework.Views;

/// <summary>The view of a block layer: a transparent full-screen image that catches every touch while shown.</summary>
public sealed class BlockView : View
{
    public SceneObject? RaycastImage;

    public override string GetViewName() => "";

    public override ViewLayerType GetLayerType() => ViewLayerType.Count;

    public override IController? GetController() => null;

    public override IDataBindContext? GetDataBindContext() => null;

    public override IEventReceiver? GetEventReceiver() => null;

    public override IView? GetParentView() => null;

    public override IView? GetCurrentView(ViewLayerType layer) => null;

    public override int GetChildViewCount() => 0;

    public override bool GoBack() => false;

    public override bool GoBackHistory() => false;

    public override bool GoNext() => false;

    public override bool GoTop() => false;

    public override bool GoBackground() => false;

    public override bool Result(string name) => false;

    public override bool Action(string name) => false;

    /// <summary>
    /// This hook and the two below leave out the base call, so whatever View does in them does not
    /// happen for this view.
    /// </summary>
    public override void InitUI() { }

    public override void StartView() { }

    public override void UpdateView() { }
}
