using System.Numerics;

namespace Corvane.Framework.Tutorial;

/// <summary>Where a tutorial arrow sits beside its target.</summary>
public enum ArrowPosition
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
    Custom1 = 4,
    Custom2 = 5,
    Custom3 = 6,
    Custom4 = 7,
    Custom5 = 8,
    Custom6 = 9,
    Num = 10,
}

/// <summary>The arrow a side shows and its offset from the target's centre, for a target of the given size.</summary>
public static class ArrowPlacement
{
    /// <summary>Right, Left, Up or Down: a position that picks an arrow of its own.</summary>
    public static bool IsSide(ArrowPosition position) =>
        position is ArrowPosition.Right or ArrowPosition.Left or ArrowPosition.Up or ArrowPosition.Down;

    /// <summary>
    /// Right, Left, Up and Down pick their arrow and sit half the target's width or height from its centre (an arrow
    /// on the right points left, from the target's left edge); any other position picks none and no offset.
    /// </summary>
    public static (T? Arrow, Vector2 Offset) Pick<T>(
        ArrowPosition position,
        float width,
        float height,
        T? right,
        T? left,
        T? up,
        T? down
    )
        where T : class =>
        position switch
        {
            ArrowPosition.Right => (right, new Vector2(-width / 2, 0)),
            ArrowPosition.Left => (left, new Vector2(width / 2, 0)),
            ArrowPosition.Up => (up, new Vector2(0, -height / 2)),
            ArrowPosition.Down => (down, new Vector2(0, height / 2)),
            _ => (null, Vector2.Zero),
        };
}
