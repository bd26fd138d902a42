using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Sprites;

/// <summary>A sprite under its name, as a sprite bundle lists it.</summary>
public struct NameAndSprite
{
    public string Name;
    public Sprite? Sprite;
}
