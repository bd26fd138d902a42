using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;

namespace Corvane.Framework.Views.Widgets;

/// <summary>
/// Lets the key shown on a button's cap press it, as a tap at the button's centre would: only when such a tap
/// would reach the button, so a dialog over it, a tutorial's dimmed background or an event block keeps the key out
/// exactly as they keep the finger out. A tutorial's highlighted copy of the button carries this component too and
/// answers in its place. The key counts on the frame it is released; one button a key a frame.
/// </summary>
public sealed class KeyCapButton : Behaviour
{
    public Key Key;

    // The world and frame in which each key last pressed a button, so two buttons on screen with one cap do not
    // both go.
    static readonly Dictionary<Key, (World World, int Frame)> pressedAt = [];

    protected override void Update()
    {
        if (Key == Key.None)
            return;
        var world = SceneObject.World;
        if (world.GetService<InputDevice>() is not { } input || !input.GetKeyUp(Key))
            return;
        if (world.GetService<UiSystem>() is not { } ui || SceneObject.GetComponent<RectTransform>() is not { } rt)
            return;
        // Typing into a field: its Enter is the field's own.
        if (ui.Events.Selected?.GetComponent<Engine.UI.Controls.InputField>() is not null)
            return;
        if (
            !ui.IsClickable(rt)
            || SceneObject.GetComponent<Engine.UI.Controls.Button>() is not { } button
            || !button.IsInteractable()
        )
            return;
        if (!TryTake(world, Key))
            return;
        button.Press();
    }

    /// <summary>
    /// Takes a key's release of this frame for one button: false when a button already answered it. The back key's
    /// own buttons take it here too, so that one press of Escape that closes a dialog does not also go back on the
    /// screen that the dialog uncovers in the same frame.
    /// </summary>
    public static bool TryTake(World world, Key key)
    {
        int frame = world.Clock.FrameCount;
        if (pressedAt.TryGetValue(key, out var last) && ReferenceEquals(last.World, world) && last.Frame == frame)
            return false;
        pressedAt[key] = (world, frame);
        return true;
    }
}
