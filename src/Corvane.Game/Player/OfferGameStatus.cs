using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Player;

/// <summary>Offer bookkeeping kept in the saved record for its shape; the game neither reads nor writes it.</summary>
public sealed class OfferGameStatus
{
    public long BeginPlayGameTime;
    public List<OfferNextShow> ListNextOffer = [];
    public Dictionary<OFFER_PARAM, Dictionary<string, long>> OfferValueNums = [];
}
