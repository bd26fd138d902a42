namespace Corvane.Game.Shop.Popups;

/// <summary>Price arithmetic of the discount popups.</summary>
public static class PopupUtils
{
    /// <summary>The price after a percentage off, floored, and the whole percentage it really takes off.</summary>
    public static void CalculatePriceAndDiscount(
        long fullPrice,
        float percent,
        out long finalPrice,
        out int finalPercent
    )
    {
        finalPrice = (long)MathF.Floor((1 - percent / 100f) * fullPrice);
        finalPercent = fullPrice == 0 ? 0 : (int)((fullPrice - finalPrice) * 100 / fullPrice);
    }
}
