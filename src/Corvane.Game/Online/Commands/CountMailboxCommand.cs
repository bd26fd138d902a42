using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The CountMailbox command: sends a <see cref="CountMailboxRequest"/> and reads a <see cref="CountMailboxResponse"/>.</summary>
public sealed class CountMailboxCommand : HttpCommands
{
    public CountMailboxCommand()
    {
        cmdId = (int)CmdId.MailBoxCount;
        request = new CountMailboxRequest { UserId = MainGame.GetUserMailID() };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, CountMailboxResponse?> callback) =>
        Send(CountMailboxResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
