using System.Numerics;
using Corvane.Content.Kit.Interface;
using Corvane.Content.Screens.Shell;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// A view as an authored template: a full-screen canvas on the 1280 x 800 reference carrying the view, the layout
/// under it, and the view's fields and buttons wired to the built objects. Each push builds a fresh instance in the
/// pushing layer's world.
/// </summary>
public static class ViewTemplate
{
    public static Template Build<TView>(string viewName, Func<TView, UiNode> layout, Action<Wiring<TView>>? wire)
        where TView : View, new() =>
        new(
            viewName,
            root =>
            {
                var view = ShellTemplates.AddView<TView>(root, viewName);
                var node = layout(view);
                node.Build(root.Transform);
                ShellTemplates.FrostOnOpen(root, node);
                wire?.Invoke(new Wiring<TView>(root, view));
            }
        );

    /// <summary>The player's words for a text key, through the game's localisation while it runs.</summary>
    public static string Words(string key) =>
        LocalizationManager.Instance is { } strings && strings.HasLocalizedValue(key)
            ? strings.GetLocalizedValue(key)
            : Texts.Resolve(key);
}
