using Corvane.Engine.UI;
using Corvane.Game.Hub;

namespace Corvane.Game.Screens.Dialogs.Icons;

/// <summary>The icon of one resource kind.</summary>
public sealed class ResourceSpriteData
{
    public RESOURCE_TYPE ResourceType;
    public Sprite? Sprite;
}
