using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI.Events;

/// <summary>What the event system knows about one pointer, passed to every handler it calls.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame; positive y is away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>The top-most graphic under the pointer, or null.</summary>
    public Graphic? Hovered { get; internal set; }

    /// <summary>The object whose down handler took the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>
    /// The object receiving drag events. A begin-drag handler may set it to another object (an outer scroll view) to
    /// hand the drag over; the event system then sends the rest of the drag there.
    /// </summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag has begun, so that releasing does not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>1 once the release of the press of <see cref="ClickTime"/> has clicked, 0 until then.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled seconds of the press.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>Set by a handler to stop the event going further.</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
