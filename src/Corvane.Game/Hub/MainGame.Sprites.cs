using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The reward or price picture of an item, with the missing-item picture as fallback.</summary>
    public static Sprite? GetResourceSpriteGeneral(GAME_TYPE gameType, string resourceName)
    {
        Pending.Work();
        return null;
    }
}
