using Corvane.Engine.UI;

namespace Corvane.Game.Actors;

/// <summary>The fill picture of one bar colour.</summary>
public struct NewHPBarSprite
{
    public enum MyColor
    {
        Blue = 0,
        Black = 1,
        Red = 2,
        Yellow = 3,
        Purple = 4,
        Green = 5,
    }

    public Sprite? sprite;
}
