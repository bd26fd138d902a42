namespace Corvane.Game.Online;

/// <summary>The online services' process-wide state, forgotten when a start begins as a new process would.</summary>
public static class OnlineProcess
{
    public static void Reset()
    {
        RemoteConfigFromCloud.ResetStatics();
        AlertUpdateController.ResetCache();
        UpdateGameController.ResetStatics();
    }
}
