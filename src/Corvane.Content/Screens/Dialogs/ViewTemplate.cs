using Corvane.Content.Kit.Interface;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// Builds a view template: a canvas root on the 1280 x 800 reference carrying the view, the layout under it, and
/// the view's fields and buttons wired to the built objects. Templates wait, inactive, under one kept-alive holder;
/// the view manager copies them when it pushes a view.
/// </summary>
public static class ViewTemplate
{
    static SceneObject? holder;
    static World? scratch;

    public static SceneObject Build<TView>(string viewName, Func<TView, UiNode> layout, Action<Wiring<TView>>? wire)
        where TView : View, new()
    {
        // With no game running (the content check), the template is built in a world of its own to be looked at.
        var world = World.CurrentOrNull ?? (scratch ??= new World(static () => 0));
        if (!holder || holder!.World != world)
        {
            holder = new SceneObject(world, "View templates");
            holder.SetActive(false);
            world.KeepAlive(holder);
        }
        var root = new SceneObject(world, viewName);
        root.Transform.SetParent(holder.Transform, false);
        RectTransform.Of(root).Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var view = root.AddComponent<TView>();
        view.ViewName = viewName;
        layout(view).Build(root.Transform);
        wire?.Invoke(new Wiring<TView>(root, view));
        return root;
    }

    /// <summary>The player's words for a text key, through the game's localisation while it runs.</summary>
    public static string Words(string key) =>
        LocalizationManager.Instance is { } strings && strings.HasLocalizedValue(key)
            ? strings.GetLocalizedValue(key)
            : Texts.Resolve(key);
}
