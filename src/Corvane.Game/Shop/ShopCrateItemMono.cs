using Corvane.Engine.Scenes;

namespace Corvane.Game.Shop;

/// <summary>One reward card of the reward dialog.</summary>
public sealed class ShopCrateItemMono : Behaviour { }
