using System.Numerics;

namespace Corvane.Engine.Device;

/// <summary>
/// Keys, mouse and touches for one frame. The host writes raw state between frames
/// (<see cref="SetKey"/>, <see cref="SetPointer"/>, ...); game code reads down, held and up for the frame.
/// Screen positions are in pixels with the origin at the bottom left.
/// </summary>
public sealed class InputDevice
{
    const int KeyCount = (int)Key.Grave + 1;
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] next = new bool[KeyCount];
    readonly bool[] down = new bool[KeyCount];
    readonly bool[] up = new bool[KeyCount];
    readonly bool[] pressedThisFrame = new bool[KeyCount];
    readonly bool[] releasedThisFrame = new bool[KeyCount];
    readonly bool[] buttonsHeld = new bool[3];
    readonly bool[] buttonsNext = new bool[3];
    readonly bool[] buttonsDown = new bool[3];
    readonly bool[] buttonsUp = new bool[3];
    readonly bool[] buttonsPressedBetween = new bool[3];
    readonly bool[] buttonsReleasedBetween = new bool[3];
    readonly List<Touch> touches = [];
    char[] typed = new char[32];
    int typedCount;
    char[] typedNext = new char[32];
    int typedNextCount;
    Vector2 pointerNext;
    Vector2 pointerDeltaNext;
    float scrollNext;

    public Vector2 MousePosition { get; private set; }

    /// <summary>Movement of the mouse this frame in pixels, also while the cursor is locked.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields; allocates, so per-frame readers use <see cref="TypedChars"/>.</summary>
    public string TypedText => typedCount == 0 ? "" : new string(typed, 0, typedCount);

    /// <summary>Characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedChars => typed.AsSpan(0, typedCount);

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    /// <summary>When set the host hides and captures the cursor; deltas keep coming.</summary>
    public bool CursorLocked { get; set; }

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    public bool GetMouseButton(MouseButton b) => buttonsHeld[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => buttonsDown[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => buttonsUp[(int)b];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < KeyCount; i++)
                if (down[i])
                    return true;
            return buttonsDown[0] || buttonsDown[1] || buttonsDown[2];
        }
    }

    // ---- written by the host between frames ----

    /// <summary>
    /// Records a key's state. Changes latch: a press and release between two frames still reads as down, then up,
    /// and a release and new press of a held key reads as up, then down.
    /// </summary>
    public void SetKey(Key key, bool isDown) => Record(next, pressedThisFrame, releasedThisFrame, (int)key, isDown);

    /// <summary>Records a mouse button's state; it latches as <see cref="SetKey"/> does.</summary>
    public void SetMouseButton(MouseButton b, bool isDown) =>
        Record(buttonsNext, buttonsPressedBetween, buttonsReleasedBetween, (int)b, isDown);

    /// <summary>
    /// Records a press that the window's event queue reported since the last frame, before the key's present state
    /// (<see cref="SetKey"/>). A key still recorded as held was let go in between, which its state alone no longer
    /// shows: the release is recorded first, so the new press reads as up, then down.
    /// </summary>
    public void AddKeyPress(Key key) => AddPress(next, pressedThisFrame, releasedThisFrame, (int)key);

    /// <summary>Records a reported press of a mouse button, as <see cref="AddKeyPress"/> does for a key.</summary>
    public void AddMouseButtonPress(MouseButton b) =>
        AddPress(buttonsNext, buttonsPressedBetween, buttonsReleasedBetween, (int)b);

    static void AddPress(bool[] next, bool[] pressed, bool[] released, int i)
    {
        if (next[i])
            Record(next, pressed, released, i, false);
        Record(next, pressed, released, i, true);
    }

    static void Record(bool[] next, bool[] pressed, bool[] released, int i, bool isDown)
    {
        // A press seen after a release of the same gap is what the next frames must show, so it stays latched.
        if (isDown && !next[i])
            pressed[i] = true;
        else if (!isDown && next[i])
            released[i] = true;
        next[i] = isDown;
    }

    /// <summary>
    /// This frame's held state from the last frame's and the changes since: a press that came and went between
    /// frames holds for one frame; a release (and new press) of a held button lets go for one frame first, and its
    /// press then shows in the next frame.
    /// </summary>
    static bool Step(bool wasHeld, bool[] next, bool[] pressed, bool[] released, int i)
    {
        bool nowHeld;
        if (wasHeld)
        {
            nowHeld = !released[i] && next[i];
            released[i] = false;
            if (nowHeld)
                pressed[i] = false; // still held: nothing to carry over
            // Let go now; a press after the release (kept in pressed) shows in the next frame.
        }
        else
        {
            nowHeld = next[i] || pressed[i];
            pressed[i] = false;
            // A release after a latched press shows as up in the next frame.
            released[i] = nowHeld && !next[i];
        }
        return nowHeld;
    }

    /// <summary>Moves the pointer to a position (bottom-left origin) and adds a raw movement.</summary>
    public void SetPointer(Vector2 position, Vector2 rawDelta)
    {
        pointerNext = position;
        pointerDeltaNext += rawDelta;
    }

    public void AddScroll(float notches) => scrollNext += notches;

    public void AddText(char c)
    {
        if (typedNextCount == typedNext.Length)
            Array.Resize(ref typedNext, typedNext.Length * 2);
        typedNext[typedNextCount++] = c;
    }

    /// <summary>Types a whole string (a scenario's typing step).</summary>
    public void AddText(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            AddText(c);
    }

    /// <summary>Turns the raw state gathered since the last frame into this frame's values.</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            bool wasHeld = held[i];
            bool nowHeld = Step(wasHeld, next, pressedThisFrame, releasedThisFrame, i);
            down[i] = nowHeld && !wasHeld;
            up[i] = !nowHeld && wasHeld;
            held[i] = nowHeld;
        }
        Vector2 previous = MousePosition;
        for (int i = 0; i < 3; i++)
        {
            bool wasHeld = buttonsHeld[i];
            bool nowHeld = Step(wasHeld, buttonsNext, buttonsPressedBetween, buttonsReleasedBetween, i);
            buttonsDown[i] = nowHeld && !wasHeld;
            buttonsUp[i] = !nowHeld && wasHeld;
            buttonsHeld[i] = nowHeld;
        }
        MousePosition = pointerNext;
        MouseDelta = pointerDeltaNext;
        pointerDeltaNext = Vector2.Zero;
        ScrollDelta = scrollNext;
        scrollNext = 0;
        (typed, typedNext) = (typedNext, typed);
        typedCount = typedNextCount;
        typedNextCount = 0;

        // The mouse appears as a touch: began, moved (or stationary), ended.
        touches.Clear();
        if (buttonsDown[0])
            touches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
        else if (buttonsHeld[0])
        {
            var delta = MousePosition - previous;
            touches.Add(
                new Touch(0, MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved)
            );
        }
        else if (buttonsUp[0])
            touches.Add(new Touch(0, MousePosition, MousePosition - previous, TouchPhase.Ended));
    }
}
