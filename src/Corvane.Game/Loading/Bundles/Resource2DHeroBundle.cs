using Corvane.Engine.Assets;

namespace Corvane.Game.Loading.Bundles;

/// <summary>Hero and skin pictures of one bundle, with the icons and intro clips of the skins' active perks.</summary>
public sealed class Resource2DHeroBundle : DataAsset
{
    public List<HeroNameAndResourceCDN> ListHeroNameAndResourceCDN = [];
    public List<IconActiveSkinPerkInBundle?> ListIconActivePerks = [];
    public List<SkinActivePerkVideoIntroCDN> ListSkinActivePerkVideoIntroCDNs = [];
}
