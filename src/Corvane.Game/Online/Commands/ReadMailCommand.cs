using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The ReadMail command: sends a <see cref="ReadMailRequest"/> and reads a <see cref="ReadMailResponse"/>.</summary>
public sealed class ReadMailCommand : HttpCommands
{
    public ReadMailCommand(string mailDbIds)
    {
        cmdId = (int)CmdId.MailBoxReaded;
        request = new ReadMailRequest { UserId = MainGame.GetUserMailID(), MailIds = mailDbIds };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, ReadMailResponse?> callback) =>
        Send(ReadMailResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
