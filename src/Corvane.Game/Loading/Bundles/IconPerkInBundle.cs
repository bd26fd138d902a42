using Corvane.Engine.UI;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The icon of a gun perk in one visual group.</summary>
public sealed class IconPerkInBundle
{
    public GUN_EFFECT ForGunEffect;
    public int GroupVisual;
    public Sprite? IconPerk;
}
