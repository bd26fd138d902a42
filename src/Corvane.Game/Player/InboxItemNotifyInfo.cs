namespace Corvane.Game.Player;

/// <summary>One mail's notice state in the live-operations account record.</summary>
public sealed class InboxItemNotifyInfo
{
    public string MailID = "";
    public string Status = "";
    public string Tag = "";
    public string EventID = "";
    public string NotifyStatus = "";
}
