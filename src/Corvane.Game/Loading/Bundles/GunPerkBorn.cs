using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A gun perk effect and the child effect that it spawns.</summary>
public sealed class GunPerkBorn
{
    public GUN_EFFECT GUN_EFFECT_FATHER;
    public GUN_EFFECT GUN_EFFECT_SON;
}
