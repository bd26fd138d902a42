using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>True when the current view of the layer has that name.</summary>
    public static bool IsCurrentViewShow(ViewLayerType layer, string viewName) =>
        GetCurrentViewShow(layer) is { Length: > 0 } name && name == viewName;

    /// <summary>The name of the current view of the layer; empty when there is none.</summary>
    public static string GetCurrentViewShow(ViewLayerType layer) =>
        ViewManager.GetInstance()?.GetCurrentView(layer)?.GetViewName() ?? "";

    /// <summary>The drawing order of the top resource bar's canvas; 0 when the bar or its canvas is missing.</summary>
    public static int GetTopViewOrder() => TopCanvas()?.SortOrder ?? 0;

    /// <summary>Sets the drawing order of the top resource bar's canvas; nothing when the bar or its canvas is missing.</summary>
    public static void SetTopViewOrder(int sortingOrder)
    {
        if (TopCanvas() is { } canvas)
            canvas.SortOrder = sortingOrder;
    }

    static Canvas? TopCanvas() => TopView.CurrentTop?.GetComponent<Canvas>();

    /// <summary>A hook the pools and spawners call on every object they create; materials need no refresh here.</summary>
    public static void RefreshOneMaterial(SceneObject obj) { }

    /// <summary>The same hook on a template that a pool is about to fill from.</summary>
    public static void RefreshOneMaterial(Template template) { }

    /// <summary>A hook over the root objects of the active scene; materials need no refresh here.</summary>
    public static void RefreshMaterial() { }
}
