using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>The mission icons of a campaign bundle, each known by its sprite's name.</summary>
public struct RegionAndIconMission
{
    public List<Sprite>? ListIconMission;
}
