using Corvane.Game.Hub;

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
}
