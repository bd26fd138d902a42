/*
 * Keeps an on/off state, flipped by a click or set from code, and shows it by enabling a graphic.
 * Changes pass through Set, which asks the group for leave to turn off, or tells it to turn the
 * others off, before raising the event.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.UI.Events;

namespace Corvane.Engine.UI.Controls;

/// <summary>An on/off control; its check graphic shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;
    Graphic? check;

    public PersistentEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Check
    {
        get => check;
        set
        {
            check = value;
            ShowCheck();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            // Joining while on turns off the toggles already on in the new group.
            if (isOn)
                group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        // Also ends the calls that pass back and forth between toggle and group.
        if (isOn == value)
            return;
        if (!value && group is not null && !group.MayTurnOff(this))
            return;
        // Must come before NotifyOn: the others may turn off only if MayTurnOff finds this one
        // already on.
        isOn = value;
        if (value)
            group?.NotifyOn(this);
        ShowCheck();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowCheck()
    {
        if (check is not null)
            check.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !isOn;
    }

    protected internal override void OnDestroy() => group?.Unregister(this);
}
