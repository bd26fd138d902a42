namespace Corvane.Game.Online;

/// <summary>Receives the live-operations account's changes, to keep them in the save.</summary>
public interface ILocalSaveCallback
{
    void OnRegisterNewUser(string userId);

    void OnGetMessageCount(int count, int unreadCount);

    void OnLinkCredential(string provider);

    void OnSaveRetention(int retention, long time);
}
