using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>
/// A one-line text field. A press focuses it; while focused it takes the frame's typed characters, Backspace,
/// Delete, the arrows, Home and End, and shows a blinking caret. Enter or a press elsewhere ends the edit.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string text = "";
    Text? textComponent;
    RectTransform? caretRect;
    Image? caretImage;
    bool wasFocused;

    public PersistentEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when focus leaves the field (Enter, Escape or a press elsewhere).</summary>
    public PersistentEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text element that shows the value; tags in the value are shown as typed.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
                value.Value = text;
            }
        }
    }

    /// <summary>Shown while the field is empty and not focused.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Caret position as an index into <see cref="Text"/>.</summary>
    public int CaretPosition { get; private set; }

    public string Text
    {
        get => text;
        set => SetText(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == text)
            return;
        text = value;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        if (textComponent is not null)
            textComponent.Value = text;
        if (notify)
            OnValueChanged.Invoke(text);
    }

    public bool IsFocused => SceneObject.World.GetService<UiSystem>()?.Events.Selected == SceneObject;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            CaretPosition = text.Length;
    }

    /// <summary>Gives the field the keyboard, as a press on it would.</summary>
    public void Focus()
    {
        var ui = SceneObject.World.GetService<UiSystem>();
        if (ui is not null && IsInteractable())
        {
            ui.Events.Selected = SceneObject;
            CaretPosition = text.Length;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        bool focused = IsFocused && IsInteractable();
        if (focused)
            HandleKeys();
        else if (wasFocused)
            OnEndEdit.Invoke(text);
        wasFocused = focused && IsFocused;
        if (Placeholder is not null)
            Placeholder.Enabled = text.Length == 0 && !wasFocused;
        UpdateCaret(wasFocused);
    }

    void HandleKeys()
    {
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is null)
            return;
        var typed = input.TypedChars;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\n' || c == '\r')
            {
                EndEdit();
                return;
            }
            if (char.IsControl(c) || (CharacterLimit > 0 && text.Length >= CharacterLimit))
                continue;
            int at = Math.Clamp(CaretPosition, 0, text.Length);
            SetText(text.Insert(at, c.ToString()), true);
            CaretPosition = at + 1;
        }
        if (input.GetKeyDown(Key.Backspace) && CaretPosition > 0)
        {
            int at = CaretPosition;
            int len = at >= 2 && char.IsSurrogatePair(text[at - 2], text[at - 1]) ? 2 : 1;
            SetText(text.Remove(at - len, len), true);
            CaretPosition = at - len;
        }
        if (input.GetKeyDown(Key.Delete) && CaretPosition < text.Length)
        {
            int at = CaretPosition;
            int len = at + 1 < text.Length && char.IsSurrogatePair(text[at], text[at + 1]) ? 2 : 1;
            SetText(text.Remove(at, len), true);
        }
        if (input.GetKeyDown(Key.Left))
            CaretPosition = Math.Max(0, CaretPosition - 1);
        if (input.GetKeyDown(Key.Right))
            CaretPosition = Math.Min(text.Length, CaretPosition + 1);
        if (input.GetKeyDown(Key.Home))
            CaretPosition = 0;
        if (input.GetKeyDown(Key.End))
            CaretPosition = text.Length;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
            EndEdit();
    }

    void EndEdit()
    {
        var ui = SceneObject.World.GetService<UiSystem>();
        if (ui is not null && ui.Events.Selected == SceneObject)
            ui.Events.Selected = null;
        wasFocused = false;
        OnEndEdit.Invoke(text);
    }

    void UpdateCaret(bool show)
    {
        if (textComponent is null)
            return;
        if (caretRect is null && show)
        {
            var o = new SceneObject(SceneObject.World, "Caret");
            o.Transform.SetParent(textComponent.Transform, false);
            caretImage = o.AddComponent<Image>();
            caretImage.RaycastTarget = false;
            caretImage.Color = textComponent.Color;
            caretRect = caretImage.RectTransform;
        }
        if (caretRect is null || caretImage is null)
            return;
        // Blinks at 2 Hz on real time, so it keeps blinking in a paused game.
        bool on = show && (int)(SceneObject.World.Clock.UnscaledTime * 2) % 2 == 0;
        caretImage.Enabled = on;
        if (!show)
            return;
        var (x, bottom, top) = textComponent.CaretAt(CaretPosition);
        var pivot = textComponent.RectTransform.Pivot;
        caretRect.AnchorMin = pivot;
        caretRect.AnchorMax = pivot;
        caretRect.SizeDelta = new Vector2(2, MathF.Max(1, top - bottom));
        caretRect.AnchoredPosition = new Vector2(x + 1, (top + bottom) * 0.5f);
    }
}
