/*
 * Looks up region discounts in the config tables: the cheapest unlocked price of a gun, an offer
 * row by its id, and the item rows of a group. Each lookup goes through a table's Instance and
 * answers false when the table or key is missing. The class holds no state, so a newly unlocked
 * discount counts from the next call.
 */
using Corvane.Game.Hub;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Shop;

/// <summary>Region discounts: gold prices of guns that apply once their trigger condition holds.</summary>
public static class RegionDiscountManager
{
    /// <summary>The cheapest active discount of a gun; among equal prices the first row. A row of id 0 never counts.</summary>
    public static bool TryGetRegionDiscountDataByItemID(string? gunName, out ConfigRegionDiscountData row)
    {
        row = default;
        if (string.IsNullOrEmpty(gunName) || ConfigRegionDiscount.Instance is not { } table)
            return false;
        double best = int.MaxValue;
        ConfigRegionDiscountData found = default;
        foreach (var candidate in table.dataArray)
        {
            if (!string.Equals(candidate.ItemId, gunName, StringComparison.CurrentCultureIgnoreCase))
                continue;
            // The strict comparison keeps the earlier row on a tie: unlocked prices 500, 300, 300
            // give the second row. Price is tested first, so the unlock check runs only for rows
            // that would win.
            if (candidate.NewPrice < best && MainGame.IsRegionDiscountUnlocked(candidate))
            {
                best = candidate.NewPrice;
                found = candidate;
            }
        }
        if (found.Id <= 0)
            return false;
        row = found;
        return true;
    }

    public static bool TryGetOfferByOfferID(int offerID, out OfferRegionDiscountGeneralConfigData row)
    {
        row = default;
        return OfferRegionDiscountGeneralConfig.Instance?.Index_ID.TryGetValue(offerID, out row) == true;
    }

    public static bool TryGetOfferItemsByItemGroup(int itemGroup, out OfferRegionDiscountItemConfigData[] rows)
    {
        rows = [];
        if (OfferRegionDiscountItemConfig.Instance?.Group_ItemGroup.TryGetValue(itemGroup, out var found) != true)
            return false;
        rows = found!;
        return true;
    }
}
