using System.Numerics;

namespace Corvane.Desktop;

/// <summary>Reads and moves the real pointer, in the window's units from its top left, behind the window library.</summary>
public interface IPointerWarp
{
    bool TryQuery(out Vector2 at);

    bool TryWarp(Vector2 to);
}

/// <summary>
/// The aim's motion from a locked cursor that the window system does not capture. Left where the hand puts it, such a
/// pointer walks to the window's edge and leaves it, and the hand's motion that way is lost until a switch of the
/// capture brings it back. So the host puts it back at the window's centre each frame and counts the motion from
/// there: the way to the centre is the host's own and counts nothing. Where the pointer can't be put back (no such
/// call on this desktop, or a warp that didn't land), the motion is the window's report, as it comes.
/// </summary>
public sealed class HeldPointer(IPointerWarp warp)
{
    bool centred;
    bool cannot;

    /// <summary>
    /// The motion to aim by this frame, or null where the window's reported motion is to be taken. The first frame
    /// takes the report (the pointer is not yet at the centre, and the report is the hand's own move).
    /// </summary>
    public Vector2? Take(Vector2 centre)
    {
        if (cannot || !warp.TryQuery(out var at))
        {
            centred = false;
            return null;
        }
        Vector2? motion = centred ? at - centre : null;
        centred = warp.TryWarp(centre) && warp.TryQuery(out var now) && Vector2.Distance(now, centre) < 1f;
        cannot = !centred;
        return motion;
    }

    /// <summary>
    /// The frame's motion of a locked, uncaptured cursor in the window's units: from the centre where the pointer can
    /// be held, else the window's report, less the way back in of a pointer that had left the window.
    /// </summary>
    public Vector2 Motion(Vector2 centre, Vector2 reported, bool onWindow, FreePointerMotion free)
    {
        if (Take(centre) is { } held)
        {
            free.Track(true);
            return held;
        }
        return free.Take(reported, onWindow);
    }

    /// <summary>The capture changed: the next held stretch starts afresh.</summary>
    public void Release()
    {
        centred = false;
        cannot = false;
    }
}
