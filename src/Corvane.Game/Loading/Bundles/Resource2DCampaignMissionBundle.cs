using Corvane.Engine.Assets;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The 2D data asset of a campaign bundle: mission icons and the per-region backgrounds.</summary>
public sealed class Resource2DCampaignMissionBundle : DataAsset
{
    public RegionAndIconMission RegionListIconMission;
    public RegionAndResourceCDN[] ArrRegionBGMission = [];
    public RegionAndResourceCDN[] ArrRegionBGLoadout = [];
    public RegionAndResourceCDN[] ArrRegionBGLockRegion = [];
}
