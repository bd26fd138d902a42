using Corvane.Game.Hub;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The VisitMailLink command: sends a <see cref="VisitMailLinkRequest"/> and reads a <see cref="VisitMailLinkResponse"/>.</summary>
public sealed class VisitMailLinkCommand : HttpCommands
{
    public VisitMailLinkCommand(string mailDbIds)
    {
        cmdId = (int)CmdId.MailBoxLinkVisited;
        request = new VisitMailLinkRequest { UserId = MainGame.GetUserMailID(), MailIds = mailDbIds };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, VisitMailLinkResponse?> callback) =>
        Send(VisitMailLinkResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
