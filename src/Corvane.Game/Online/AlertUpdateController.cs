namespace Corvane.Game.Online;

/// <summary>The saved notice of a newer version and the player's answers to it.</summary>
public static class AlertUpdateController
{
    /// <summary>True when the saved notice names a version above this one and is due to be shown.</summary>
    public static bool CheckUpdate()
    {
        Pending.Work();
        return false;
    }

    public static void CleanUpdate() => Pending.Work();

    /// <summary>Records that the player declined the update (count and time).</summary>
    public static void RefuseUpdate() => Pending.Work();
}
