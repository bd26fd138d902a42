namespace Corvane.Game.Player;

/// <summary>The states of the limited offers, saved as JSON by field name.</summary>
public sealed class OfferData
{
    /// <summary>One status per offer whose life has started.</summary>
    public OfferPackageStatus PackageStatus = new();

    /// <summary>Kept in the saved record; nothing reads or writes it.</summary>
    public OfferGameStatus GameStatus = new();
}
