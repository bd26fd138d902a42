/*
 * Finishes a tutorial step from view events: the constructor registers the step with the view
 * manager, OnPopView sets isDone on a match, and Dispose ends the registration.
 */
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>Ends when one of two screens is popped from its layer; it listens from its creation on.</summary>
public class WaitViewEndTutorial : Tutorial, IViewStateListenser
{
    protected bool isDone;
    protected readonly string viewPath;
    protected readonly string viewPath2;
    protected readonly ViewLayerType layer;
    protected readonly ViewLayerType layer2;

    /// <summary>
    /// Listening from here on means that a matching pop during the start delay counts too, since
    /// TutorialManager checks IsDone even while it delays.
    /// </summary>
    public WaitViewEndTutorial(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        viewPath = data.GetValue("View");
        viewPath2 = data.GetValue("View2");
        layer = WaitViewTutorial.LayerOf(data.GetValue("Layer"));
        layer2 = WaitViewTutorial.LayerOf(data.GetValue("Layer2"));
        UISystem.Instance.GetViewManager()?.AddViewStateListener(this);
    }

    public override void Dispose()
    {
        UISystem.Instance.GetViewManager()?.RemoveViewStateListener(this);
        base.Dispose();
    }

    public override void Update()
    {
        // With neither path given no pop is worth waiting for, so the first Update ends the step.
        if (viewPath.Length == 0 && viewPath2.Length == 0)
            isDone = true;
    }

    public override bool IsDone() => isDone;

    public void OnPopView(IView view)
    {
        var path = view.GetPath();
        var on = view.GetLayerType();
        // Path and layer must match as a pair: viewPath popped from layer2 does not count unless
        // both layers are the same.
        if ((on == layer && path == viewPath) || (on == layer2 && path == viewPath2))
            isDone = true;
    }

    public void OnPushView(IView view) { }

    public void OnChangeView(IView view) { }

    public void OnRemoveView(IView view) { }
}
