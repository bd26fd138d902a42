namespace Corvane.Game.Online;

/// <summary>A server-side mailbox of the game-server records; the game's mailbox uses the live-operations mails.</summary>
public sealed class MailBoxData
{
    public string mailBoxID = "";
    public List<MailItemData> mailItemDatas = [];
    public Dictionary<string, MailItemData> mailItemCached = [];

    /// <summary>The cached mail of the id; on a miss the first listed one, then cached; none (not cached) when absent.</summary>
    public MailItemData? GetMailItemData(string mailID)
    {
        if (mailItemCached.TryGetValue(mailID, out var cached))
            return cached;
        var found = SearchMailItem(mailID);
        if (found is not null)
            mailItemCached[mailID] = found;
        return found;
    }

    public MailItemData? SearchMailItem(string mailID) => mailItemDatas.Find(m => m.mailID == mailID);
}
