using Corvane.Engine.Assets;
using Corvane.Game.Loading.Bundles;

namespace Corvane.Content.Screens.CampaignMissions;

/// <summary>
/// The campaign's picture bundles, one per region: the region's drawn map as its mission background, packed in the
/// map's atlas. The main base takes them over, and the campaign map, the special operations and the weapon screen
/// show each region its own map.
/// </summary>
public static class CampaignRegionPictures
{
    /// <summary>The regions that have a map of their own.</summary>
    public static readonly IReadOnlyList<int> Regions = [1, 2, 3, 4, 5];

    public static string BundleOf(int region) => "sprite_2d_region" + region;

    public static string PathOf(int region) => "UI/Campaign/" + BundleOf(region);

    public static void Register()
    {
        foreach (int region in Regions)
            if (!Assets.IsRegistered(PathOf(region)))
                Assets.Register(PathOf(region), () => Build(region));
    }

    static Resource2DCampaignMissionBundle Build(int region)
    {
        var map = new RegionAndResourceCDN { RegionNum = (byte)region, Sprite2D = CampaignMapArt.SpriteOf(region) };
        // The loadout backgrounds are pictures of the region's grounds, which are not drawn: the map is no stand-in
        // for them (squeezed into the special operations' strip it reads as noise), so none ship.
        return new() { SpriteAtlas = CampaignMapArt.AtlasOf(region), ArrRegionBGMission = [map] };
    }
}
