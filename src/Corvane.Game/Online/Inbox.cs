namespace Corvane.Game.Online;

/// <summary>The mailbox manager's handle on the server mailbox: fetch, read a page, count and report.</summary>
public sealed class Inbox
{
    /// <summary>The counts of the last successful count request.</summary>
    public int TotalInboxCount;

    public int UnreadInboxCount;

    public void RequestUpdateInboxMailGroup(Action<bool>? callback) => ImpInbox.FetchNewMail(callback);

    /// <summary>The callback always comes: with the reply's mails, or empty on failure.</summary>
    public void RequestGetInbox(Action<List<DbInboxData>>? callback, int start, int limit) =>
        ImpInbox.GetInbox(callback, start, limit);

    public void RequestGetInboxCount(Action<bool>? callback) => ImpInbox.GetInboxCount(this, callback);

    public bool RequestReaded(string mailIds)
    {
        ImpInbox.Readed(mailIds);
        return true;
    }

    public bool RequestDelete(string mailIds)
    {
        ImpInbox.Deleted(mailIds);
        return true;
    }

    public bool RequestCollected(string mailIds)
    {
        ImpInbox.Collected(mailIds);
        return true;
    }

    public bool RequestVisitLink(string mailIds)
    {
        ImpInbox.VisitLink(mailIds);
        return true;
    }

    public static bool IsLoggedIn() => true;
}
