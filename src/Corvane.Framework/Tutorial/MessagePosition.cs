namespace Corvane.Framework.Tutorial;

/// <summary>Where a tutorial message box sits on the screen.</summary>
public enum MessagePosition
{
    RightTop = 0,
    LeftTop = 1,
    RightBottom = 2,
    LeftBottom = 3,
    Custom1 = 4,
    Custom2 = 5,
    Custom3 = 6,
    Custom4 = 7,
    Custom5 = 8,
    Custom6 = 9,
    Num = 10,
}
