namespace Corvane.Game.Loading.Bundles;

/// <summary>Gun pictures and perk icons of one bundle.</summary>
public sealed class Resource2DGunBundle : Resource2DBundle
{
    public List<GunNameAndResourceCDN> ListGunNameAndResourceCDN = [];
    public List<IconPerkInBundle> ListIconPerkInBundle = [];
}
