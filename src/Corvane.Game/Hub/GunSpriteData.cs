using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The icon of a gun by its name, and the small picture used when the full one is missing.</summary>
public sealed class GunSpriteData
{
    public string Name = "";
    public Sprite? Sprite;
    public Sprite? MiniSprite;
}
