using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Guns;

/// <summary>Overdrive steps of each weapon region, in step order.</summary>
public sealed class GunOverdriveConfig : BaseConfig<GunOverdriveConfig, GunOverdriveConfigData>
{
    public GunOverdriveConfig()
    {
        Index_index = AddIndex(static r => r.index);
        Group_Region = AddGroup(static r => r.Region);
    }

    public Dictionary<int, GunOverdriveConfigData> Index_index { get; }

    public Dictionary<int, GunOverdriveConfigData[]> Group_Region { get; }
}

public struct GunOverdriveConfigData
{
    public int index;

    public int Region;

    /// <summary>0.1 adds 10 % to the base damage per second.</summary>
    public float Power_Multiplier;

    public int Cash_Require;

    public int Level;
}
