using Corvane.Framework.Tutorial.NodeData;
using Corvane.Framework.Views;

namespace Corvane.Framework.Tutorial;

/// <summary>Waits until a screen is the current one of its layer and its opening animation is over.</summary>
public class WaitViewTutorial : Tutorial
{
    protected bool isDone;
    protected readonly string viewPath;
    protected readonly ViewLayerType layer;

    public WaitViewTutorial(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        viewPath = data.GetValue("View");
        layer = LayerOf(data.GetValue("Layer"));
    }

    /// <summary>The layer of that name; Main when the name matches none.</summary>
    public static ViewLayerType LayerOf(string name) =>
        Enum.TryParse<ViewLayerType>(name, false, out var layer)
        && Enum.IsDefined(layer)
        && layer != ViewLayerType.Count
            ? layer
            : ViewLayerType.Main;

    public override void Update()
    {
        if (viewPath.Length == 0)
        {
            isDone = true;
            return;
        }
        var view = UISystem.Instance.GetViewManager()?.GetCurrentView(layer);
        if (view is null || view.GetPath() != viewPath)
            return;
        var wait = view.GetAnimationWait();
        isDone = wait is null || wait.IsFinish();
    }

    public override bool IsDone() => isDone;
}
