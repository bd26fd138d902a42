namespace Corvane.Game.Online;

/// <summary>One mail of the server mailbox, read from the mailbox reply's JSON by its field names.</summary>
public sealed class DbInboxData
{
    /// <summary>First moment the mail is shown, UTC milliseconds.</summary>
    public long DateBegin;

    /// <summary>Moment the mail expires, UTC milliseconds.</summary>
    public long DateEnd;

    public long Timestamp;
    public int EmbededLinkStatus;
    public string EmbededLink = "";

    /// <summary>Title, or a key of the localisation table.</summary>
    public string Title = "";

    public DbInboxUserFilters[] UserFilters = [];

    /// <summary>1 when the content was read.</summary>
    public int ContentStatus;

    public string Content = "";
    public DbInboxReward[] Rewards = [];
    public string ExtraInfos = "";

    /// <summary>1 when the rewards were collected.</summary>
    public int RewardStatus;

    public string Sender = "";

    /// <summary>The mail's id on the server, as the mail-id lists carry it.</summary>
    public string Id = "";
}
