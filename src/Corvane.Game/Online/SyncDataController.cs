namespace Corvane.Game.Online;

/// <summary>The cloud save of the signed-in platform account.</summary>
public static class SyncDataController
{
    /// <summary>The platform id of the signed-in account; null while nobody is signed in.</summary>
    public static string? GetSocialId()
    {
        Pending.Work();
        return null;
    }

    /// <summary>Asks for a cloud backup of the save.</summary>
    public static void Pub_SyncData() => Pending.Work();
}
