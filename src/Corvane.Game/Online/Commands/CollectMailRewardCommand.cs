using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The CollectRwMail command: sends a <see cref="CollectRwMailRequest"/> and reads a <see cref="CollectRwMailResponse"/>.</summary>
public sealed class CollectMailRewardCommand : HttpCommands
{
    public CollectMailRewardCommand(string mailDbIds)
    {
        cmdId = (int)CmdId.MailBoxRewardCollected;
        request = new CollectRwMailRequest { UserId = MainGame.GetUserMailID(), MailIds = mailDbIds };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, CollectRwMailResponse?> callback) =>
        Send(CollectRwMailResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
