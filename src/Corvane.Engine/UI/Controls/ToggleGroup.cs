/*
 * Holds the toggles that registered themselves and enforces the choice among them. A toggle
 * turning on calls NotifyOn, which switches the others off through their own setters, and those
 * ask MayTurnOff in return.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI.Controls;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        // Setting IsOn runs listeners that may change the list; an index loop goes on where
        // foreach would throw.
        for (int i = 0; i < toggles.Count; i++)
            if (!ReferenceEquals(toggles[i], on) && toggles[i].IsOn)
                toggles[i].IsOn = false;
    }

    /// <summary>Whether a toggle may turn off: only when another is on or switching off is allowed.</summary>
    internal bool MayTurnOff(Toggle t)
    {
        if (AllowSwitchOff)
            return true;
        // A toggle that is on but hidden or disabled does not count, so the last visible choice
        // stays on.
        for (int i = 0; i < toggles.Count; i++)
            if (!ReferenceEquals(toggles[i], t) && toggles[i].IsOn && toggles[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < toggles.Count; i++)
                if (toggles[i].IsOn && toggles[i].IsActiveAndEnabled)
                    return toggles[i];
            return null;
        }
    }

    public void SetAllTogglesOff()
    {
        bool allow = AllowSwitchOff;
        // Lifted for the loop, as MayTurnOff would otherwise refuse the last toggle that is on.
        AllowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++)
            toggles[i].IsOn = false;
        AllowSwitchOff = allow;
    }
}
