using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Shop;

/// <summary>The offers of the shop.</summary>
public sealed class OfferController
{
    /// <summary>The JSON of an offer row's additional data.</summary>
    public sealed class OfferSettingsAdditionalData
    {
        public List<OfferRewardItemData> Items = [];
        public int ValuePercent;
    }

    /// <summary>One item of an offer's content.</summary>
    public sealed class OfferRewardItemData
    {
        public GAME_TYPE GameType;
        public string ResourceName = "";
        public int Quantity;
        public bool UseScaleQuantity;
    }

    /// <summary>Whether the named offer is on now, with its seconds left; the first check may start its life.</summary>
    public static bool CheckAvailableOffer(string offerName, out long intervalToExpire)
    {
        Pending.Work();
        intervalToExpire = 0;
        return false;
    }

    /// <summary>The saved status of the named offer; none before its first start.</summary>
    public static PackageStatus? FindOfferStatusUserDataByName(string offerName)
    {
        Pending.Work();
        return null;
    }
}
