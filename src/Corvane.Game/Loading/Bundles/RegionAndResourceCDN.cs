using Corvane.Engine.UI;

namespace Corvane.Game.Loading.Bundles;

/// <summary>A picture of one campaign region; region 0 marks an unused entry.</summary>
public struct RegionAndResourceCDN
{
    public byte RegionNum;
    public Sprite? Sprite2D;
}
