namespace Corvane.Game.Player;

/// <summary>The started offers, at most one status per offer name in practice.</summary>
public sealed class OfferPackageStatus
{
    public List<PackageStatus> Statuses = [];
}
