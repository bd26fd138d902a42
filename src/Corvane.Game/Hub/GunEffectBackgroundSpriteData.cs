using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The icon of a perk background of an effect type, named by its member name.</summary>
public sealed class GunEffectBackgroundSpriteData
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration (by name or decimal value); an asset error otherwise.</summary>
    public GUN_EFFECT_TYPE ItemName => GunEntryName.Parse<GUN_EFFECT_TYPE>(Name);
}
