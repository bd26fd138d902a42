namespace Corvane.Services.Local;

/// <summary>What the local game server keeps between runs, as one JSON file in the data folder.</summary>
public sealed class LocalGameServerState
{
    /// <summary>The update-control text that the login reply carries ("1.1.0@F;1.2.0@R"); empty for none.</summary>
    public string UpdateGameConfig = "";

    /// <summary>Gift codes and the rewards JSON each pays; a code is claimed once on this server.</summary>
    public Dictionary<string, string> GiftCodes = new(StringComparer.Ordinal);

    public HashSet<string> ClaimedGiftCodes = new(StringComparer.Ordinal);

    /// <summary>Mails by mail user id, in the order they were posted.</summary>
    public Dictionary<string, List<LocalMail>> Mailboxes = new(StringComparer.Ordinal);

    /// <summary>Cloud backups by the games-platform id, as the bytes the game sent.</summary>
    public Dictionary<string, byte[]> Backups = new(StringComparer.Ordinal);

    public long NextMailNumber = 1;
}

/// <summary>One mail as the server stores it; written to the game with the mail record's own field names.</summary>
public sealed class LocalMail
{
    public string Id = "";
    public long DateBegin;
    public long DateEnd;
    public long Timestamp;
    public int EmbededLinkStatus;
    public string EmbededLink = "";
    public string Title = "";
    public int ContentStatus;
    public string Content = "";
    public List<LocalMailReward> Rewards = [];
    public string ExtraInfos = "";
    public int RewardStatus;
    public string Sender = "";
}

public sealed class LocalMailReward
{
    public string name = "";
    public long value;
    public string code = "";
}
