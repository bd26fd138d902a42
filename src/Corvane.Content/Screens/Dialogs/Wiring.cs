using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Framework.Views;
using Corvane.Game.Localisation;
using EngineButton = Corvane.Engine.UI.Controls.Button;
using ViewButton = Corvane.Framework.Views.Widgets.Button;

namespace Corvane.Content.Screens.Dialogs;

/// <summary>
/// Wires a built template to its view: named objects and texts into the view's fields, and buttons to the view's
/// handlers as authored calls, which survive the copy the view manager makes (run-time listeners do not).
/// </summary>
public sealed class Wiring<TView>(SceneObject root, TView view)
    where TView : View
{
    public TView View { get; } = view;

    public SceneObject Root { get; } = root;

    public SceneObject Obj(string name) =>
        Root.Transform.FindDeep(name)?.SceneObject
        ?? throw new InvalidOperationException($"{Root.Name} has no object named {name}.");

    public Text Text(string name) =>
        Obj(name).GetComponent<Text>() ?? throw new InvalidOperationException($"{name} in {Root.Name} is not a text.");

    /// <summary>The title text of a kit dialog frame, which the view may change.</summary>
    public Text Title() =>
        Obj("Frame").GetComponentInChildren<Text>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Root.Name} has no dialog title.");

    public T Get<T>(string name)
        where T : Component =>
        Obj(name).GetComponent<T>()
        ?? throw new InvalidOperationException($"{name} in {Root.Name} has no {typeof(T).Name}.");

    /// <summary>
    /// Makes the named button call <paramref name="handler"/> on the view (a static lambda: it must capture nothing),
    /// post its click as <paramref name="eventName"/> (the object's name when empty), and answer the back key when
    /// <paramref name="backKey"/> is set.
    /// </summary>
    public EngineButton Click(string name, Action<TView> handler, string eventName = "", bool backKey = false) =>
        Click(Obj(name), handler, eventName, backKey);

    /// <summary>The same for a button found by the layout itself (one of several of a name).</summary>
    public EngineButton Click(SceneObject o, Action<TView> handler, string eventName = "", bool backKey = false)
    {
        string name = o.Name;
        var button =
            o.GetComponent<EngineButton>()
            ?? throw new InvalidOperationException($"{name} in {Root.Name} is not a button.");
        button.OnClick.AddCall(View, static (target, call) => ((Action<TView>)call!)((TView)target), handler);
        var widget = button.SceneObject.GetComponent<ViewButton>() ?? button.SceneObject.AddComponent<ViewButton>();
        widget.ButtonEventName = eventName.Length > 0 ? eventName : name;
        widget.OSBackKey = backKey;
        widget.InvokeEngineButtonEvent = backKey;
        return button;
    }

    /// <summary>
    /// Makes the named button the view's back-key button: a tap or the back key runs the view's own back-key
    /// handling and nothing else.
    /// </summary>
    public EngineButton BackKey(string name)
    {
        var button = Get<EngineButton>(name);
        var widget = button.SceneObject.GetComponent<ViewButton>() ?? button.SceneObject.AddComponent<ViewButton>();
        widget.ButtonEventName = name;
        widget.OSBackKey = true;
        widget.InvokeEngineButtonEvent = false;
        return button;
    }

    /// <summary>A text that follows the player's language: the game's localised text of its key, shadow included.</summary>
    public LocalizedText Localized(Text text)
    {
        var localized =
            text.SceneObject.GetComponent<LocalizedText>() ?? text.SceneObject.AddComponent<LocalizedText>();
        localized.text = text;
        return localized;
    }
}
