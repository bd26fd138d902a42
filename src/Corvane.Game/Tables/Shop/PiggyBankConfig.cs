/*
 * Holds the piggy bank rows, found by index. Each row carries a store product ID per platform, its
 * gold amounts, and a separate flag for each of three screens. The constructor registers the
 * lookup and does no sorting of its own.
 */
using Corvane.Framework.Tables;

namespace Corvane.Game.Tables.Shop;

/// <summary>The sequence of piggy banks, in ascending index.</summary>
public sealed class PiggyBankConfig : BaseConfig<PiggyBankConfig, PiggyBankConfigData>
{
    public PiggyBankConfig()
    {
        Index_index = AddIndex(static r => r.index);
    }

    public Dictionary<int, PiggyBankConfigData> Index_index { get; }
}

public struct PiggyBankConfigData
{
    public int index;

    public int MissionUnlock;

    public string IAPID_Android;

    public string IAPID_iOS;

    /// <summary>Seconds.</summary>
    public long LifeTimeAfterFull;

    /// <summary>Entries key|gold separated by ";".</summary>
    public string GoldPerMissionType;

    public int GoldToUnlock;

    public int GoldToFulfilled;

    public bool IsShowInMainBase;

    public bool IsShowInCampaign;

    public bool IsShowInIAPStore;
}
