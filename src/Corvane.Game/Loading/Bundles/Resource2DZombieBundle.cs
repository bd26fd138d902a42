namespace Corvane.Game.Loading.Bundles;

/// <summary>Zombie pictures of one bundle.</summary>
public sealed class Resource2DZombieBundle : Resource2DBundle
{
    public List<ZombieNameAndResourceCDN> ListZombieNameAndResourceCDNs = [];
}
