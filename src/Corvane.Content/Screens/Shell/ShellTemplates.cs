using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;

namespace Corvane.Content.Screens.Shell;

/// <summary>
/// Registers a view as an authored template: a full-screen canvas carrying the view, with its layout built from the
/// interface kit. Each push builds a fresh copy, so a layout's clicks are bound to that copy's own view.
/// </summary>
public static class ShellTemplates
{
    /// <summary>The view asset path of a view name: "UI/" + name + "/" + name.</summary>
    public static string PathOf(string viewName) => "UI/" + viewName + "/" + viewName;

    /// <summary>Registers the view; <paramref name="wire"/> then points the view's fields at the built objects.</summary>
    public static void Register<TView>(
        string viewName,
        Func<TView, UiNode> describe,
        Action<TView, SceneObject>? wire = null
    )
        where TView : View, new()
    {
        string path = PathOf(viewName);
        if (Assets.IsRegistered(path))
            return;
        Assets.Register(path, () => new Template(viewName, root => Build(root, viewName, describe, wire)));
    }

    static void Build<TView>(
        SceneObject root,
        string viewName,
        Func<TView, UiNode> describe,
        Action<TView, SceneObject>? wire
    )
        where TView : View, new()
    {
        var view = AddView<TView>(root, viewName);
        var node = describe(view);
        node.Build(root.Transform);
        FrostOnOpen(root, node);
        wire?.Invoke(view, root);
    }

    /// <summary>
    /// A view that is a dialog has its frosted backdrop take a fresh picture of what lies behind when it opens: the
    /// first backdrop open at a time keeps the dialog hidden until the capture is done.
    /// </summary>
    public static void FrostOnOpen(SceneObject root, UiNode node)
    {
        if (node is not DialogNode)
            return;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            if (root.Transform.GetChild(i).Find("Backdrop")?.SceneObject is { } backdrop)
            {
                backdrop.AddComponent<Game.Shell.Translucent.ScreenCaptureTranslucentTrigger>().ImgTrasnslucent =
                    backdrop.GetComponent<BlurImage>();
                return;
            }
    }

    /// <summary>
    /// Makes <paramref name="root"/> a full-screen canvas on the 1280 x 800 reference and puts the view on it, ready
    /// for its layout.
    /// </summary>
    public static TView AddView<TView>(SceneObject root, string viewName)
        where TView : View, new()
    {
        UiModule.Install(root.World);
        Theme.Install();
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleMode = UiScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 800);
        root.AddComponent<GraphicRaycaster>();
        var view = root.AddComponent<TView>();
        view.ViewName = viewName;
        CurrencyPlaceTag.Add(root, viewName);
        return view;
    }

    /// <summary>The object of that name anywhere below <paramref name="root"/>; a missing one is a layout fault.</summary>
    public static SceneObject Find(SceneObject root, string name) =>
        root.Transform.FindDeep(name)?.SceneObject
        ?? throw new InvalidOperationException($"The layout of {root.Name} has no object named {name}.");

    public static T Find<T>(SceneObject root, string name)
        where T : Component =>
        Find(root, name).GetComponent<T>()
        ?? throw new InvalidOperationException($"The object {name} of {root.Name} has no {typeof(T).Name}.");
}
