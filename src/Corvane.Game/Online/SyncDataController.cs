namespace Corvane.Game.Online;

/// <summary>The cloud save of the signed-in platform account.</summary>
public static class SyncDataController
{
    /// <summary>The platform id of the signed-in account; null while nobody is signed in.</summary>
    /// <summary>Uploads the whole local save as the cloud backup when this install owns the cloud data.</summary>
    public static void Pub_SyncData() => Pending.Work();

    /// <summary>Starts the check of the cloud save of the signed-in games-platform identity.</summary>
    public static void CheckDataSync() => Pending.Work();

    public static string? GetSocialId()
    {
        Pending.Work();
        return null;
    }
}
