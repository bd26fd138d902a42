namespace Corvane.Game.Player;

/// <summary>One started offer: when its life began and how often it was bought.</summary>
public sealed class PackageStatus
{
    public string OfferPackName = "";

    /// <summary>Game-clock time stamp, whole seconds (UTC).</summary>
    public long LastBeginShowDate;

    public int BuyCount;

    public void SetData(string name, long start)
    {
        OfferPackName = name;
        LastBeginShowDate = start;
        BuyCount = 0;
    }
}
