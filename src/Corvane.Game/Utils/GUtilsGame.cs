using Corvane.Framework.Utils;
using Corvane.Game.Hub;
using Corvane.Game.Tables.Common;
using Corvane.Game.Tables.Shop;

namespace Corvane.Game.Utils;

/// <summary>The helpers of <see cref="GUtils"/> that read the game's own data.</summary>
public static class GUtilsGame
{
    extension(GUtils)
    {
        /// <summary>The reward kinds that are used up when granted.</summary>
        public static bool IsConsumable(GAME_TYPE gameType) =>
            gameType
                is GAME_TYPE.UNKNOWN
                    or GAME_TYPE.RESOURCE_TYPE
                    or GAME_TYPE.QUEST_TYPE
                    or GAME_TYPE.ZombieType
                    or GAME_TYPE.MISSIONS
                    or GAME_TYPE.GUN_ITEM_FRAGMENT
                    or GAME_TYPE.HERO_EVOL_FRAGMENT
                    or GAME_TYPE.DRONE_FRAGMENT
                    or GAME_TYPE.HERO_SKIN_FRAGMENT
                    or GAME_TYPE.BONUS_PERCENT_POINT
                    or GAME_TYPE.ENEMY;

        /// <summary>
        /// The quantity scaled to the region: ceil(ScalePerUSDCent × quantity) of the type's first row for the
        /// region, the product rounded to a 32-bit float first; 0 with no such row. Held in 64 bits and saturated, so
        /// a large grant is neither cut to 32 bits nor wrapped negative.
        /// </summary>
        public static long GetScaleQuantity(int region, RESOURCE_TYPE resourceType, long quantity)
        {
            if (resourceType == RESOURCE_TYPE.UNKNOWN || ConfigResourceBaseValue.Instance is not { } table)
                return 0;
            if (!table.Group_ResourceType.TryGetValue(resourceType, out var rows))
                return 0;
            foreach (var row in rows)
                if (row.Region == region)
                    return Saturate(Math.Ceiling((double)(float)(row.ScalePerUSDCent * quantity)));
            return 0;
        }

        public static long GetScaleQuantity(RESOURCE_TYPE resourceType, long quantity) =>
            GUtils.GetScaleQuantity(MainGame.GetCurRegion(), resourceType, quantity);

        /// <summary>A store pack's quantity: region-scaled for a resource pack that asks for it, else the row's own.</summary>
        public static long GetQuantity(ShopIAPConfigData row)
        {
            if (!row.UseScaleQuantity)
                return row.Quantity;
            if (
                row.GameType == GAME_TYPE.RESOURCE_TYPE
                && Enum.TryParse<RESOURCE_TYPE>(row.ResourceName, out var type)
                && IsName(type, row.ResourceName)
            )
                return GUtils.GetScaleQuantity(type, row.Quantity);
            return 0;
        }
    }

    // Enum parsing also takes numbers and padded text; only the value's exact name counts here.
    static bool IsName(RESOURCE_TYPE type, string? text) => text is not null && Enum.GetName(type) == text;

    static long Saturate(double value) =>
        double.IsNaN(value) ? 0
        : value >= long.MaxValue ? long.MaxValue
        : value <= long.MinValue ? long.MinValue
        : (long)value;
}
