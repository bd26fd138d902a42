namespace Corvane.Game.Tutorial;

/// <summary>Where the suggestion message stands against its target.</summary>
public enum MessagePosition
{
    RightTop = 0,
    RightBottom = 2,
}
