using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The DeleteMail command: sends a <see cref="DeleteMailRequest"/> and reads a <see cref="DeleteMailResponse"/>.</summary>
public sealed class DeleteMailCommand : HttpCommands
{
    public DeleteMailCommand(string mailDbIds)
    {
        cmdId = (int)CmdId.MailBoxItemDeleted;
        request = new DeleteMailRequest { UserId = MainGame.GetUserMailID(), MailIds = mailDbIds };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, DeleteMailResponse?> callback) =>
        Send(DeleteMailResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
