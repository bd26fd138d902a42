namespace Corvane.Game.Player;

/// <summary>The states of the offers. Saved as JSON by field name; the feature that owns it adds its fields.</summary>
public sealed class OfferData { }

/// <summary>The saved life of one offer: when it started and how often it was bought.</summary>
public sealed class PackageStatus
{
    public string OfferPackName = "";
    public long LastBeginShowDate;
    public int BuyCount;
}
