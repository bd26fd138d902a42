/*
 * Holds a tutorial step open until a presenter, named by the step's data, is active on the current
 * view of one layer. Update searches afresh on each call and hands what it finds, or null, to
 * Check, which sets isDone; IsDone only reports that flag. A subclass turns the condition round by
 * overriding Check together with IncludeInactive.
 */
using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;
using Corvane.Framework.Views.Widgets;

namespace Corvane.Game.Tutorial;

/// <summary>Waits until a named presenter on a layer's current view is shown.</summary>
public class TutorialWaitUIVisible : Framework.Tutorial.Tutorial
{
    protected readonly string viewPath;
    protected readonly string presenterName;
    protected readonly ViewLayerType layer;
    protected bool isDone;

    // The wait is told once, not on every frame it looks again.
    protected bool warned;

    public TutorialWaitUIVisible(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        viewPath = data.GetValue("View");
        presenterName = data.GetValue("Presenter");
        layer = WaitViewTutorial.LayerOf(data.GetValue("Layer"));
    }

    protected virtual bool IncludeInactive => false;

    public override void Update()
    {
        base.Update();
        var views = ViewManager.GetInstance();
        views?.BlockEvent(IsBlockUIEvent());
        // Without a view path or a presenter name there is nothing to wait for, so the step ends
        // at once instead of holding up the tutorial.
        if (viewPath.Length == 0 || presenterName.Length == 0)
        {
            isDone = true;
            return;
        }
        // With no current view on the layer, Check is not reached, so a subclass that waits for
        // hiding goes on waiting too.
        if (views?.GetCurrentView(layer) is not View view)
            return;
        SceneObject? found = null;
        foreach (var p in view.SceneObject.GetComponentsInChildren<ViewPresenter>(IncludeInactive))
            if (p.SceneObject.Name == presenterName)
            {
                found = p.SceneObject;
                break;
            }
        Check(found);
    }

    protected virtual void Check(SceneObject? presenter)
    {
        if (presenter is not null && presenter.ActiveInHierarchy)
            isDone = true;
        else
            Warn(" is invisible");
    }

    protected void Warn(string state)
    {
        if (!warned)
            Log.Warning("Tutorial Warning: " + presenterName + state);
        warned = true;
    }

    public override bool IsDone() => isDone;
}
