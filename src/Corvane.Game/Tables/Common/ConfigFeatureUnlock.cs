using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Common;

/// <summary>The order in which features unlock; readers scan the rows, so they stand in ascending Order.</summary>
public sealed class ConfigFeatureUnlock : BaseConfig<ConfigFeatureUnlock, ConfigFeatureUnlockData>
{
    public ConfigFeatureUnlock()
    {
        Index_Order = AddIndex(static r => r.Order);
    }

    public Dictionary<int, ConfigFeatureUnlockData> Index_Order { get; }
}

public struct ConfigFeatureUnlockData
{
    public int Order;

    public UnlockFeature Feature;

    /// <summary>Empty (1 mission of region 1), N (N missions of region 1), or R|T|N (N missions of region R whose type contains T).</summary>
    public string UnlockAt;

    /// <summary>When not empty, the row unlocks only once one of these missions is finished.</summary>
    public List<int> IgnoreCheckpointMissionIDs;
}
