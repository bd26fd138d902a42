namespace Corvane.Game.Hub;

/// <summary>The game hub: the player's progress and the grants of rewards.</summary>
public static class MainGame
{
    /// <summary>The player's current campaign region, at least 1.</summary>
    public static int GetCurRegion()
    {
        Pending.Work();
        return 1;
    }
}
