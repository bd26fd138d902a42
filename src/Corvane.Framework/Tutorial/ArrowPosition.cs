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
