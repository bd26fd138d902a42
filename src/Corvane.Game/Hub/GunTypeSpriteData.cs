using Corvane.Engine.UI;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

/// <summary>The icon of a gun kind.</summary>
public sealed class GunTypeSpriteData
{
    public GUN_TYPE Name;
    public Sprite? Sprite;
}
