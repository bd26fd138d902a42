using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The 2D data asset of a campaign bundle: mission icons and the per-region backgrounds.</summary>
public sealed class Resource2DCampaignMissionBundle : DataAsset
{
    public RegionAndIconMission RegionListIconMission;
    public RegionAndResourceCDN[] ArrRegionBGMission = [];
    public RegionAndResourceCDN[] ArrRegionBGLoadout = [];
    public RegionAndResourceCDN[] ArrRegionBGLockRegion = [];

    /// <summary>The atlas the icons and backgrounds are packed in, named like them; none when they stand alone.</summary>
    public SpriteAtlas? SpriteAtlas;
}
