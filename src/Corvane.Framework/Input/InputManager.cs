/*
 * Maps each finger to a pooled pointer and raises pointer events in two stages. ReadTouch updates
 * the maps and only queues ids; Dispatch then makes new pointers visible and raises the events, so
 * listeners act on a fully read frame. CancelPointer and Dispose fill the same queues, so their
 * events wait until a Dispatch reaches them. Init must run first, because new pointers come from
 * the pool it builds.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Physics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;

namespace Corvane.Framework.Input;

/// <summary>
/// Turns the device's touches into pointers with stable identities. Each frame it queues the changes, then announces
/// pointers added, released, removed, cancelled, updated and pressed, in that order. A pointer that is pressed and
/// released in the same frame is announced pressed before its release, so no press is lost. Main thread only.
/// </summary>
public class InputManager : Behaviour
{
    /// <summary>A finger's pointer and the phase it was last seen in.</summary>
    public readonly record struct TouchState(Pointer Pointer, TouchPhase Phase);

    ObjectPool<TouchPointer>? touchPool;
    /// <summary>
    /// Keyed by the device's finger id. The stored phase is only Began or Canceled: moves do not
    /// rewrite it, and Canceled marks a finger whose pointer is cancelled while its touch goes on.
    /// </summary>
    readonly Dictionary<int, TouchState> systemToInternalId = new(10);
    /// <summary>
    /// Changes as touches are read, while the pointers list changes in Dispatch, so the two can
    /// differ in between. Each pointer is taken off once, at its release or its cancel.
    /// </summary>
    int pointersNum;
    /// <summary>
    /// Grows by one per pointer and is not wound back, so a reused pool object gets a new id and an
    /// old queued id cannot match it.
    /// </summary>
    int nextPointerId;
    readonly List<Pointer> pointers = new(30);
    readonly Dictionary<int, Pointer> idToPointer = new(30);
    readonly List<Pointer> pointersAdded = new(10);
    readonly List<int> m_ListPointersNeedToUpdatePosition = new(10);
    readonly List<int> m_ListPointersNeedToUpdatePressed = new(10);
    readonly List<int> m_ListPointersNeedToUpdateReleased = new(10);
    readonly List<int> m_ListPointersNeedToUpdateRemoved = new(10);
    readonly List<int> m_ListPointersNeedToUpdateCancelled = new(10);

    public event PointerDelegate? PointersAdded;
    public event PointerDelegate? PointersUpdated;
    public event PointerDelegate? PointersPressed;
    public event PointerDelegate? PointersReleased;
    public event PointerDelegate? PointersRemoved;
    public event PointerDelegate? PointersCancelled;

    public int PointersCount => pointersNum;

    public IReadOnlyList<Pointer> Pointers => pointers;

    public void Init()
    {
        touchPool = new ObjectPool<TouchPointer>(
            10,
            static () =>
            {
                var p = new TouchPointer();
                p.INTERNAL_Reset();
                return p;
            },
            null,
            resetPointer,
            "Touch"
        );
    }

    protected override void Update()
    {
        if (touchPool is null)
            return;
        var input = SceneObject.World.GetService<InputDevice>();
        if (input is not null)
            UpdateTouches(input.Touches);
    }

    /// <summary>One frame: reads the touches, then dispatches.</summary>
    public void UpdateTouches(IReadOnlyList<Touch> touches)
    {
        // Every touch is read before any event goes out. A finger that begins and ends in one
        // list, say as pointer 7, yields added, pressed, released and removed for 7 in this call.
        for (int i = 0; i < touches.Count; i++)
            ReadTouch(touches[i]);
        Dispatch();
    }

    void ReadTouch(Touch touch)
    {
        int finger = touch.FingerId;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A finger that begins again while its pointer is live releases and removes that
                // pointer first. After a cancel nothing is left to take off, so the entry is just
                // overwritten.
                if (systemToInternalId.TryGetValue(finger, out var old) && old.Phase != TouchPhase.Canceled)
                    internalRemovePointer(old.Pointer);
                systemToInternalId[finger] = new TouchState(internalAddPointer(touch.Position), TouchPhase.Began);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A move from an unknown finger counts as its beginning. Stationary touches queue
                // an update too, so a held finger is announced in each frame that reports it.
                if (!systemToInternalId.TryGetValue(finger, out var state))
                    systemToInternalId[finger] = new TouchState(internalAddPointer(touch.Position), TouchPhase.Began);
                else if (state.Phase != TouchPhase.Canceled)
                {
                    state.Pointer.Position = touch.Position;
                    f_Virtual_PointerNeedToUpdatePosition(state.Pointer);
                }
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Pointer pointer;
                if (systemToInternalId.Remove(finger, out var ending))
                {
                    // CancelPointer has already lowered the count and queued the cancel for this
                    // pointer; going on would do both twice.
                    if (ending.Phase == TouchPhase.Canceled)
                        break;
                    pointer = ending.Pointer;
                }
                else
                    pointer = internalAddPointer(touch.Position);
                // For an unknown finger the pointer was made just above, so the count goes up one
                // and down one, and listeners still hear of the touch.
                pointersNum--;
                if (touch.Phase == TouchPhase.Ended)
                {
                    f_Virtual_PointerNeedToUpdateReleased(pointer);
                    f_Virtual_PointerNeedToUpdateRemoved(pointer);
                }
                else
                    f_Virtual_PointerNeedToUpdateCancelled(pointer);
                break;
        }
    }

    void Dispatch()
    {
        foreach (var p in pointers)
            p.INTERNAL_UpdatePosition();
        foreach (var p in pointersAdded)
        {
            pointers.Add(p);
            idToPointer[p.Id] = p;
            PointersAdded?.Invoke(p);
        }
        pointersAdded.Clear();
        foreach (int id in m_ListPointersNeedToUpdateReleased)
        {
            if (!idToPointer.TryGetValue(id, out var p))
                continue;
            // A press queued for this pointer is announced first: its removal below would otherwise drop it.
            if (m_ListPointersNeedToUpdatePressed.Remove(id))
                PointersPressed?.Invoke(p);
            PointersReleased?.Invoke(p);
        }
        m_ListPointersNeedToUpdateReleased.Clear();
        // Removal comes before the two announcements below, which skip ids that are gone. A
        // pointer added and cancelled before the same Dispatch is therefore announced added and
        // cancelled, but not pressed.
        RemoveQueued(m_ListPointersNeedToUpdateRemoved, PointersRemoved);
        RemoveQueued(m_ListPointersNeedToUpdateCancelled, PointersCancelled);
        Announce(m_ListPointersNeedToUpdatePosition, PointersUpdated);
        Announce(m_ListPointersNeedToUpdatePressed, PointersPressed);
    }

    /// <summary>
    /// Takes each pointer out of the map and the list before announcing it, so handlers no longer
    /// find it in Pointers. An id queued twice is announced once, as its second lookup fails.
    /// </summary>
    void RemoveQueued(List<int> queue, PointerDelegate? announce)
    {
        foreach (int id in queue)
        {
            if (!idToPointer.Remove(id, out var p))
                continue;
            pointers.Remove(p);
            announce?.Invoke(p);
            // Goes last because a reset pointer has lost its id and position. Handlers should not
            // keep the object beyond the event, as the pool may hand it out again.
            INTERNAL_DiscardPointer(p);
        }
        queue.Clear();
    }

    void Announce(List<int> queue, PointerDelegate? announce)
    {
        foreach (int id in queue)
            if (idToPointer.TryGetValue(id, out var p))
                announce?.Invoke(p);
        queue.Clear();
    }

    /// <summary>
    /// The pointer's Position must be set before this call, as INTERNAL_Init copies it into the
    /// current and previous positions.
    /// </summary>
    protected virtual void addPointer(Pointer pointer)
    {
        pointer.INTERNAL_Init(nextPointerId);
        pointersAdded.Add(pointer);
        nextPointerId++;
    }

    /// <summary>
    /// The second test is needed because a new pointer waits in pointersAdded until Dispatch, yet
    /// its press is queued before that.
    /// </summary>
    bool IsKnown(Pointer? pointer) =>
        pointer is not null && (idToPointer.ContainsKey(pointer.Id) || wasPointerAddedThisFrame(pointer.Id, out _));

    protected virtual void f_Virtual_PointerNeedToUpdatePosition(Pointer? pointer) =>
        Queue(pointer, m_ListPointersNeedToUpdatePosition);

    protected virtual void f_Virtual_PointerNeedToUpdatePressed(Pointer? pointer) =>
        Queue(pointer, m_ListPointersNeedToUpdatePressed);

    protected virtual void f_Virtual_PointerNeedToUpdateReleased(Pointer? pointer) =>
        Queue(pointer, m_ListPointersNeedToUpdateReleased);

    protected virtual void f_Virtual_PointerNeedToUpdateRemoved(Pointer? pointer) =>
        Queue(pointer, m_ListPointersNeedToUpdateRemoved);

    protected virtual void f_Virtual_PointerNeedToUpdateCancelled(Pointer? pointer) =>
        Queue(pointer, m_ListPointersNeedToUpdateCancelled);

    /// <summary>
    /// Keeps ids instead of objects, so that Dispatch can check again whether the pointer still
    /// exists. Null and unknown pointers are dropped silently.
    /// </summary>
    void Queue(Pointer? pointer, List<int> queue)
    {
        if (IsKnown(pointer))
            queue.Add(pointer!.Id);
    }

    TouchPointer internalAddPointer(Vector2 position)
    {
        pointersNum++;
        var pointer = touchPool!.Get();
        pointer.Position = position;
        addPointer(pointer);
        f_Virtual_PointerNeedToUpdatePressed(pointer);
        return pointer;
    }

    void internalRemovePointer(Pointer pointer)
    {
        pointersNum--;
        f_Virtual_PointerNeedToUpdateReleased(pointer);
        f_Virtual_PointerNeedToUpdateRemoved(pointer);
    }

    void internalCancelPointer(Pointer pointer)
    {
        pointersNum--;
        f_Virtual_PointerNeedToUpdateCancelled(pointer);
    }

    /// <summary>
    /// Copies the cancelled pointer's state into another pool object and adds the returned flag.
    /// addPointer gives the copy its own id, so listeners see a new press.
    /// </summary>
    TouchPointer internalReturnPointer(TouchPointer touchPointer)
    {
        pointersNum++;
        var pointer = touchPool!.Get();
        pointer.CopyFrom(touchPointer);
        pointer.Flags |= Pointer.FLAG_RETURNED;
        addPointer(pointer);
        f_Virtual_PointerNeedToUpdatePressed(pointer);
        return pointer;
    }

    /// <summary>
    /// Cancels a held touch pointer. With <paramref name="shouldReturn"/> the finger goes on as a fresh pointer;
    /// without it, the finger's later moves and its end are ignored.
    /// </summary>
    public bool CancelPointer(Pointer pointer, bool shouldReturn)
    {
        if (pointer is not TouchPointer touch)
            return false;
        // Stands for "not found", so finger ids must be zero or more.
        int finger = -1;
        // Looks for the object itself, since Equals goes by id. A pointer whose end was already
        // read has left the map and cannot be cancelled.
        foreach (var (id, state) in systemToInternalId)
            if (ReferenceEquals(state.Pointer, pointer) && state.Phase != TouchPhase.Canceled)
            {
                finger = id;
                break;
            }
        if (finger < 0)
            return false;
        internalCancelPointer(pointer);
        systemToInternalId[finger] = shouldReturn
            ? new TouchState(internalReturnPointer(touch), TouchPhase.Began)
            : new TouchState(pointer, TouchPhase.Canceled);
        return true;
    }

    public void INTERNAL_DiscardPointer(Pointer pointer)
    {
        if (pointer is TouchPointer touch)
            touchPool?.Release(touch);
    }

    static void resetPointer(Pointer pointer) => pointer.INTERNAL_Reset();

    /// <summary>
    /// True from the pointer's creation until Dispatch has announced the additions, PointersAdded
    /// handlers included; false once releases go out.
    /// </summary>
    public bool wasPointerAddedThisFrame(int id, out Pointer? pointer)
    {
        pointer = pointersAdded.Find(p => p.Id == id);
        return pointer is not null;
    }

    /// <summary>Cancels every finger that is not cancelled already and forgets the fingers.</summary>
    public void Dispose()
    {
        // Only queues the cancels; PointersCancelled is raised by a later Dispatch.
        foreach (var state in systemToInternalId.Values)
            if (state.Phase != TouchPhase.Canceled)
                internalCancelPointer(state.Pointer);
        systemToInternalId.Clear();
    }

    /// <summary>Where the camera's ray through the screen point meets the collider, within 1000 units.</summary>
    public static Vector3 GetRayCastPosition(Vector2 screenPoint, Camera camera, Collider collider)
    {
        camera.ScreenPointToRay(screenPoint, out var origin, out var direction);
        // A miss gives float.MinValue in all three components, which callers must tell apart from
        // a real point.
        return collider.Raycast(origin, direction, out var hit, 1000f) ? hit.Point : new Vector3(float.MinValue);
    }

    public static bool RayCastOnCollider(Vector2 screenPoint, Camera camera, Collider collider)
    {
        camera.ScreenPointToRay(screenPoint, out var origin, out var direction);
        return collider.Raycast(origin, direction, out _, 1000f);
    }
}
