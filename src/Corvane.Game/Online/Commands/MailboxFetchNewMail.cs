using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The FetchNewMail command: sends a <see cref="FetchNewMailRequest"/> and reads a <see cref="FetchNewMailResponse"/>.</summary>
public sealed class MailboxFetchNewMail : HttpCommands
{
    public MailboxFetchNewMail()
    {
        cmdId = (int)CmdId.MailBoxFetchNewMails;
        request = new FetchNewMailRequest { UserId = MainGame.GetUserMailID() };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, FetchNewMailResponse?> callback) =>
        Send(FetchNewMailResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
