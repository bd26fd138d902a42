using Corvane.Engine.Assets;
using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Where the reward and price pictures are registered, by resource name.</summary>
    public const string ResourceSpritePath = "Icons/Resource/";

    public const string MissingResourceSprite = "icon_missing_consumable";

    /// <summary>The reward or price picture of an item, with the missing-item picture as fallback.</summary>
    public static Sprite? GetResourceSpriteGeneral(GAME_TYPE gameType, string resourceName)
    {
        string path = ResourceSpritePath + resourceName;
        if (!string.IsNullOrEmpty(resourceName) && Assets.IsRegistered(path) && Assets.Load<Sprite>(path) is { } sprite)
            return sprite;
        string missing = ResourceSpritePath + MissingResourceSprite;
        return Assets.IsRegistered(missing) ? Assets.Load<Sprite>(missing) : null;
    }
}
