using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The icon of a fire mode, named by its member name.</summary>
public sealed class GunFireModeSpriteData
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration; none when it names no member.</summary>
    public GUN_FIRE_MODE? ItemName => Enum.TryParse(Name, ignoreCase: false, out GUN_FIRE_MODE value) ? value : null;
}
