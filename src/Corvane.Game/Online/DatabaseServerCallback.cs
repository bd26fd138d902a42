using Corvane.Engine;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Online;

/// <summary>
/// The game's answer to the live-operations client's save callbacks: what the client reports about the account goes
/// into the "FIREBASE" record. A new account and a linked provider save at once; the unread count waits for the
/// next save.
/// </summary>
public sealed class DatabaseServerCallback : Behaviour, ILocalSaveCallback
{
    public bool addCallback;

    /// <summary>Registers once, in the first frame in which the live-operations client exists.</summary>
    protected override void Update()
    {
        if (addCallback || DatabaseServer.Instance is not { } server)
            return;
        server.SetLocalSaveCallback(this);
        addCallback = true;
    }

    public void OnRegisterNewUser(string userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            Log.Warning("[OnRegisterNewUser] database id is empty");
            return;
        }
        if (UserData.FIREBASE.Value is not { } cloud)
            return;
        cloud.FBUserDataID = userId;
        MainGame.SaveAllWrap(false);
    }

    public void OnGetMessageCount(int count, int unreadCount)
    {
        if (UserData.FIREBASE.Value is { } cloud)
            cloud.UnreadInboxCount = unreadCount;
    }

    public int GetNewInbox() => UserData.FIREBASE.Value?.UnreadInboxCount ?? 0;

    public void OnLinkCredential(string provider)
    {
        if (UserData.FIREBASE.Value is not { } cloud)
            return;
        cloud.LoginCredential.Add(provider);
        MainGame.SaveAllWrap(false);
    }

    public void OnSaveRetention(int retention, long time)
    {
        if (UserData.FIREBASE.Value is not { } cloud)
            return;
        cloud.Retention = retention;
        cloud.LastTimeOnline = time;
        MainGame.SaveAllWrap(false);
    }
}
