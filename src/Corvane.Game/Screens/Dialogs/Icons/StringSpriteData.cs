using Corvane.Engine.UI;

namespace Corvane.Game.Screens.Dialogs.Icons;

/// <summary>The icon of a reward named by text (gift-code logic types and icon types).</summary>
public sealed class StringSpriteData
{
    public string ResourceName = "";
    public Sprite? Sprite;
}
