using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.UI.Events;

/// <summary>
/// Turns the pointer into interface events on the top-most element under it: enter and exit, down, up and click, begin
/// drag, drag and end drag, and the wheel. The primary touch (the mouse's left button appears as touch 0) drives
/// presses and drags; the mouse position drives hovering. A handler is the first enabled component that implements
/// the event's interface on the hit object or its nearest ancestor that has one.
/// </summary>
public sealed class EventSystem
{
    enum Kind
    {
        Enter,
        Exit,
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    readonly UiSystem ui;
    readonly PointerEventData data = new();
    readonly List<SceneObject> hovered = [];
    readonly List<SceneObject> newHovered = [];
    bool pressed;
    SceneObject? selected;

    internal EventSystem(UiSystem ui) => this.ui = ui;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer state of the last frame.</summary>
    public PointerEventData Pointer => data;

    /// <summary>The control that last took a press (a text field being typed into, for one); null when none.</summary>
    public SceneObject? Selected
    {
        get => selected is not null && selected.ActiveInHierarchy ? selected : null;
        set => selected = value;
    }

    /// <summary>True while the pointer is over something that takes it; game input ignores such presses.</summary>
    public bool IsPointerOverInterface => data.Hovered is not null;

    /// <summary>Reads the input device and sends the frame's events; the frame system calls this in the input phase.</summary>
    public void Process(InputDevice input)
    {
        Vector2 position = input.MousePosition;
        bool down = false,
            up = false,
            held = false;
        if (input.TouchCount > 0)
        {
            var touch = input.Touches[0];
            position = touch.Position;
            down = touch.Phase == TouchPhase.Began;
            up = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            held = !up;
        }
        data.Delta = position - data.Position;
        data.Position = position;
        data.Button = MouseButton.Left;
        var hit = ui.Raycast(position);
        data.Hovered = hit;
        UpdateHover(hit?.SceneObject);

        if (down || (!pressed && held))
            Press(hit);
        if (pressed && held && !up)
            Move();
        if (up && pressed)
            Release(hit);

        var wheel = input.ScrollDelta;
        if (wheel != 0 && hit is not null)
        {
            data.ScrollDelta = new Vector2(0, wheel);
            var target = FindHandler(hit.SceneObject, Kind.Scroll);
            if (target is not null)
                Execute(target, Kind.Scroll);
        }
        else
            data.ScrollDelta = Vector2.Zero;
    }

    void Press(Graphic? hit)
    {
        pressed = true;
        data.PressPosition = data.Position;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.Used = false;
        data.Delta = Vector2.Zero;
        data.ClickTime = ui.World.Clock.UnscaledTime;
        data.ClickCount = 0;
        data.PointerPress = null;
        data.PointerDrag = null;
        if (hit is null)
        {
            selected = null;
            return;
        }
        var o = hit.SceneObject;
        var press = FindHandler(o, Kind.Down);
        if (press is not null)
            Execute(press, Kind.Down);
        // With no down handler the click handler still owns the press, so a plain click target works.
        data.PointerPress = press ?? FindHandler(o, Kind.Click);
        data.PointerDrag = FindHandler(o, Kind.Drag);
        selected = data.PointerPress;
    }

    void Move()
    {
        var drag = data.PointerDrag;
        if (drag is null)
            return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
                return;
            data.Dragging = true;
            data.EligibleForClick = false;
            var begin = FindOn(drag, Kind.BeginDrag) ? drag : null;
            if (begin is not null)
                Execute(begin, Kind.BeginDrag);
            // The handler may have handed the drag to another object.
            drag = data.PointerDrag;
            if (drag is null)
                return;
            if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, drag))
            {
                Execute(data.PointerPress, Kind.Up);
                data.PointerPress = null;
            }
        }
        if (data.Delta != Vector2.Zero)
            Execute(drag, Kind.Drag);
    }

    void Release(Graphic? hit)
    {
        pressed = false;
        var press = data.PointerPress;
        if (press is not null)
            Execute(press, Kind.Up);
        if (press is not null && hit is not null && data.EligibleForClick)
        {
            var click = FindHandler(hit.SceneObject, Kind.Click);
            if (click is not null && ReferenceEquals(click, press))
            {
                data.ClickCount = 1;
                Execute(click, Kind.Click);
            }
        }
        if (data.Dragging && data.PointerDrag is not null)
            Execute(data.PointerDrag, Kind.EndDrag);
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>Enter goes to every object newly under the pointer (the hit and its ancestors), exit to those left.</summary>
    void UpdateHover(SceneObject? hit)
    {
        newHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            newHovered.Add(t.SceneObject);
        for (int i = 0; i < hovered.Count; i++)
            if (!newHovered.Contains(hovered[i]) && !hovered[i].IsDestroyed)
                Execute(hovered[i], Kind.Exit);
        for (int i = newHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(newHovered[i]))
                Execute(newHovered[i], Kind.Enter);
        hovered.Clear();
        hovered.AddRange(newHovered);
    }

    /// <summary>The nearest object from <paramref name="o"/> upwards with an enabled handler of that kind.</summary>
    static SceneObject? FindHandler(SceneObject o, Kind kind)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (FindOn(t.SceneObject, kind))
                return t.SceneObject;
        return null;
    }

    static bool FindOn(SceneObject o, Kind kind)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (Implements(components[i], kind) && components[i] is not Behaviour { IsActiveAndEnabled: false })
                return true;
        return false;
    }

    static bool Implements(Component c, Kind kind) =>
        kind switch
        {
            Kind.Enter => c is IPointerEnterHandler,
            Kind.Exit => c is IPointerExitHandler,
            Kind.Down => c is IPointerDownHandler,
            Kind.Up => c is IPointerUpHandler,
            Kind.Click => c is IPointerClickHandler,
            Kind.BeginDrag => c is IBeginDragHandler,
            Kind.Drag => c is IDragHandler,
            Kind.EndDrag => c is IEndDragHandler,
            _ => c is IScrollHandler,
        };

    /// <summary>Calls the event on every enabled handler of the object; an exception ends only that handler.</summary>
    void Execute(SceneObject o, Kind kind)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || c is Behaviour { IsActiveAndEnabled: false })
                continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when c is IPointerEnterHandler h:
                        h.OnPointerEnter(data);
                        break;
                    case Kind.Exit when c is IPointerExitHandler h:
                        h.OnPointerExit(data);
                        break;
                    case Kind.Down when c is IPointerDownHandler h:
                        h.OnPointerDown(data);
                        break;
                    case Kind.Up when c is IPointerUpHandler h:
                        h.OnPointerUp(data);
                        break;
                    case Kind.Click when c is IPointerClickHandler h:
                        h.OnPointerClick(data);
                        break;
                    case Kind.BeginDrag when c is IBeginDragHandler h:
                        h.OnBeginDrag(data);
                        break;
                    case Kind.Drag when c is IDragHandler h:
                        h.OnDrag(data);
                        break;
                    case Kind.EndDrag when c is IEndDragHandler h:
                        h.OnEndDrag(data);
                        break;
                    case Kind.Scroll when c is IScrollHandler h:
                        h.OnScroll(data);
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"pointer {kind} on {c}");
            }
        }
    }

    /// <summary>Sends a begin drag to the nearest handler above <paramref name="from"/>, for views that hand a drag on.</summary>
    public bool HandDragToParent(SceneObject from, PointerEventData eventData)
    {
        var parent = from.Transform.Parent;
        if (parent is null)
            return false;
        var target = FindHandler(parent.SceneObject, Kind.Drag);
        if (target is null)
            return false;
        eventData.PointerDrag = target;
        if (FindOn(target, Kind.BeginDrag))
            Execute(target, Kind.BeginDrag);
        return true;
    }
}
