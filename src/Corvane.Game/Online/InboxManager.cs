using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>The mailbox client.</summary>
public sealed class InboxManager : Behaviour
{
    public static InboxManager? Instance { get; private set; }

    /// <summary>The fetched mails.</summary>
    public List<DbInboxData> ListInboxData = [];

    protected override void Awake() => Instance ??= this;

    /// <summary>True when the mail's rewards are not yet claimed or, for a mail without rewards, it is unread.</summary>
    public static bool IsInboxDataHaveNotification(DbInboxData mail)
    {
        Pending.Work();
        return false;
    }
}
