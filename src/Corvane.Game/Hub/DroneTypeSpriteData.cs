using Corvane.Engine.UI;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

/// <summary>The icon of a drone's gun kind.</summary>
public sealed class DroneTypeSpriteData
{
    public GUN_TYPE DroneType;
    public Sprite? Sprite;
}
