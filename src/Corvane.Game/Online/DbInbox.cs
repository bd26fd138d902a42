namespace Corvane.Game.Online;

/// <summary>The mail list of a get-mailbox reply.</summary>
public sealed class DbInbox
{
    public DbInboxData[] inbox = [];
}
