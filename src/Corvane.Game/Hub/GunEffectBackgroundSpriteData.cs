using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The icon of a perk background of an effect type, named by its member name.</summary>
public sealed class GunEffectBackgroundSpriteData
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration; none when it names no member.</summary>
    public GUN_EFFECT_TYPE? ItemName =>
        Enum.TryParse(Name, ignoreCase: false, out GUN_EFFECT_TYPE value) ? value : null;
}
