/*
 * Carries one reward's display values, filled by ShopCrateItemMono.Record or by a caller, to the
 * card that lays itself out from them.
 */
using Corvane.Game.Hub;
using Corvane.Game.Storage;
using Corvane.Game.Tables.Guns;

namespace Corvane.Game.Shop;

/// <summary>What one card of the reward dialog shows.</summary>
public sealed class ShopCrateItemGeneralData
{
    public int Index;
    public int Level;
    public GAME_TYPE GameType;
    public string ResourceName = "";
    public long Quantity;
    public RARITY_TYPE RarityColor;
    public float Weight;
    public int ShowOff;
    /// <summary>
    /// Shown only above zero; Record passes -1 to hide it.
    /// </summary>
    public float Percent;
    public List<RESOURCE_PROPERTIES> ResourceProperties = [];
    public int PrintedInRegion;
}
