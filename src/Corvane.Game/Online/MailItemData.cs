namespace Corvane.Game.Online;

/// <summary>One game-server mail with a status per player; times in milliseconds.</summary>
public sealed class MailItemData
{
    public string mailID = "";
    public string postedByUser = "";
    public string filters = "";
    public long mailTimestampCreated;
    public long mailTimeLive;
    public Dictionary<string, MailUserStatus> mailStatus = [];
    public MailContent mailContent = new();
}
