namespace Corvane.Game.Loading.Bundles;

/// <summary>The child effects of the gun perks of one visual group.</summary>
public sealed class GunPerkBornInfor
{
    public int GroupVisual;
    public List<GunPerkBorn> ListGunPerkBorn = [];
}
