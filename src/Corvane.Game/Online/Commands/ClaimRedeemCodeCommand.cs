using Corvane.Framework.Utils;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The ClaimRedeemCode command: sends a <see cref="ClaimRedeemCodeRequest"/> and reads a <see cref="ClaimRedeemCodeResponse"/>.</summary>
public sealed class ClaimRedeemCodeCommand : HttpCommands
{
    public ClaimRedeemCodeCommand(string redeemCode)
    {
        cmdId = (int)CmdId.ClaimRedeemCode;
        request = new ClaimRedeemCodeRequest { Platform = GUtils.CurrentPlatformToString(), RedeemCode = redeemCode };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or -3 when the exchange failed.</summary>
    public void SendCommand(Action<int, ClaimRedeemCodeResponse?> callback) =>
        Send(ClaimRedeemCodeResponse.Parser, SaveLoadResultCode.FAILED, callback);
}
