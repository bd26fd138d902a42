using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Hub;

/// <summary>The icon of a gun perk, named by its member name.</summary>
public sealed class GunEffectSpriteData
{
    public string Name = "";
    public Sprite? Sprite;

    /// <summary>The name as a member of its enumeration (by name or decimal value); an asset error otherwise.</summary>
    public GUN_EFFECT ItemName => GunEntryName.Parse<GUN_EFFECT>(Name);
}
