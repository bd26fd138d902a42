namespace Corvane.Game.Player;

/// <summary>A scheduled offer of <see cref="OfferGameStatus"/>.</summary>
public sealed class OfferNextShow
{
    public string NextOfferShow = "";
    public long NextOfferShowTime;
}
