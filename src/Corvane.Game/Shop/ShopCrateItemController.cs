using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>The card list of the reward dialog.</summary>
public sealed class ShopCrateItemController : Behaviour
{
    /// <summary>Adds a card for the record and returns it.</summary>
    public ShopCrateItemMono? Pub_AddGeneralCrateItem(ShopCrateItemGeneralData data)
    {
        Pending.Work();
        return null;
    }
}
