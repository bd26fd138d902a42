using Corvane.Engine.UI;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The hub's icon catalogue.</summary>
    public IconResourceAllManager? IconResourceAllManager;

    /// <summary>An item's icon in high quality; with <paramref name="useMissingIcon"/> a placeholder when it has none.</summary>
    public static Sprite? GetResourceSpriteGeneralWithHighQuality(
        GAME_TYPE gameType,
        string resourceName,
        bool useMissingIcon
    )
    {
        Pending.Work();
        return null;
    }

    /// <summary>The last catalogue sprite of that name; none without a catalogue.</summary>
    public static Sprite? LoadSpriteIconString(string name)
    {
        Pending.Work();
        return null;
    }
}
