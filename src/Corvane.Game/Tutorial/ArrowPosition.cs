namespace Corvane.Game.Tutorial;

/// <summary>Where the suggestion arrow stands against its target.</summary>
public enum ArrowPosition
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
}
