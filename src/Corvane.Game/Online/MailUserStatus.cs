namespace Corvane.Game.Online;

/// <summary>One player's status of a game-server mail and when it last changed.</summary>
public sealed class MailUserStatus(MAIL_ITEM_STATUS status)
{
    public MAIL_ITEM_STATUS status = status;
    public long lastChangeStatusTime;
}
