using Corvane.Engine.Assets;

namespace Corvane.Game.Hub;

/// <summary>The built-in pictures of skin perks and of their tier backgrounds.</summary>
public sealed class SkinSpriteResourceData : DataAsset
{
    public const string ResourcePath = "Heroes/SkinSpriteResourceData";

    public List<SkinPerkSpriteData> ListSkinPerkSpriteData = [];
    public List<SkinPerkBackgroundSpriteData> ListSkinPerkBackgroundSpriteData = [];
}
