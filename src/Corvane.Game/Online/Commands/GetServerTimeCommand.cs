using Corvane.Framework.Utils;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The GetServerTime command: sends a <see cref="GetServerTimeRequest"/> and reads a <see cref="GetServerTimeResponse"/>.</summary>
public sealed class GetServerTimeCommand : HttpCommands
{
    public GetServerTimeCommand()
    {
        cmdId = (int)CmdId.GetServerTime;
        request = new GetServerTimeRequest { Platform = GUtils.CurrentPlatformToString() };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or 902 when the exchange failed.</summary>
    public void SendCommand(Action<int, GetServerTimeResponse?> callback) =>
        Send(GetServerTimeResponse.Parser, SaveLoadResultCode.TRANSPORT_FAILED, callback);
}
