using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The GetMailbox command: sends a <see cref="GetMailboxRequest"/> and reads a <see cref="GetMailboxResponse"/>.</summary>
public sealed class GetMailboxCommand : HttpCommands
{
    public GetMailboxCommand(int startIdx, int limit)
    {
        cmdId = (int)CmdId.MailBoxGet;
        request = new GetMailboxRequest
        {
            UserId = MainGame.GetUserMailID(),
            Start = startIdx,
            Limit = limit,
        };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, GetMailboxResponse?> callback) =>
        Send(GetMailboxResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
