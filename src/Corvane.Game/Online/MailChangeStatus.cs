namespace Corvane.Game.Online;

/// <summary>A change of a game-server mail's status, as reported.</summary>
public sealed class MailChangeStatus(string mailID, MAIL_ITEM_STATUS status)
{
    public string mailID = mailID;
    public MAIL_ITEM_STATUS status = status;
}
