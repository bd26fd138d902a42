using Corvane.Engine.Scenes;
using Corvane.Framework.Views;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>True when the current view of the layer has that name.</summary>
    public static bool IsCurrentViewShow(ViewLayerType layer, string viewName) =>
        GetCurrentViewShow(layer) is { Length: > 0 } name && name == viewName;

    /// <summary>The name of the current view of the layer; empty when there is none.</summary>
    public static string GetCurrentViewShow(ViewLayerType layer) =>
        ViewManager.GetInstance()?.GetCurrentView(layer)?.GetViewName() ?? "";

    /// <summary>A hook the pools and spawners call on every object they create; materials need no refresh here.</summary>
    public static void RefreshOneMaterial(SceneObject obj) { }

    /// <summary>A hook over the root objects of the active scene; materials need no refresh here.</summary>
    public static void RefreshMaterial() { }
}
