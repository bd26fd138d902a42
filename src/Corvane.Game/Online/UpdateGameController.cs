namespace Corvane.Game.Online;

/// <summary>The version gate: recommends or forces an update of the game.</summary>
public static class UpdateGameController
{
    /// <summary>The gate's decision.</summary>
    public static StatusUpdateGame SttUpdateGame;

    /// <summary>Raised when the update check's remote configuration fetch completes.</summary>
    public static bool HasCheckedUpdateGame;

    /// <summary>The address of the game's store page.</summary>
    public static string StorePageUrl
    {
        get
        {
            Pending.Work();
            return "";
        }
    }
}
