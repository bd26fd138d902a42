/*
 * Lists shop pictures as pairs of name and sprite; a sprite may be null, and names are not checked
 * for duplicates.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

/// <summary>The shop's pictures by name.</summary>
public sealed class ShopResourceData : DataAsset
{
    public const string ResourcePath = "Shop/ShopResourceData";

    public List<ShopSpriteData> ShopSpriteList1 = [];

    public record struct ShopSpriteData(string Name, Sprite? Sprite);
}
