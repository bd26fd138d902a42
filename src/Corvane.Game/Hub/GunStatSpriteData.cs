using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The icon of a gun stat, named by its member name.</summary>
public sealed class GunStatSpriteData
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration; none when it names no member.</summary>
    public GUN_STAT_NAME? ItemName => Enum.TryParse(Name, ignoreCase: false, out GUN_STAT_NAME value) ? value : null;
}
