using System.Numerics;

namespace Corvane.Desktop;

/// <summary>
/// The aim's motion from a pointer that the window system does not capture (a locked cursor in a window without the
/// input focus). Such a pointer can leave the window: its moves outside reach nobody, and when it comes back in the
/// window reports the way from the last point it saw inside to the point of entry, a jump of any length and either
/// side that no hand made. The frame the pointer comes back in counts no motion; moves inside count as they come.
/// </summary>
public sealed class FreePointerMotion
{
    bool wasOnWindow = true;

    /// <summary>The motion to aim by this frame, from the window's reported motion and whether the pointer is on it.</summary>
    public Vector2 Take(Vector2 delta, bool onWindow)
    {
        bool cameBack = onWindow && !wasOnWindow;
        wasOnWindow = onWindow;
        return onWindow && !cameBack ? delta : Vector2.Zero;
    }

    /// <summary>Follows where the pointer is while its motion is read otherwise (free, or captured).</summary>
    public void Track(bool onWindow) => wasOnWindow = onWindow;
}
