using Corvane.Framework.Utils;
using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The Login command: sends a <see cref="LoginRequest"/> and reads a <see cref="LoginResponse"/>.</summary>
public sealed class LoginCommand : HttpCommands
{
    public LoginCommand(string buildVer)
    {
        cmdId = (int)CmdId.Login;
        request = new LoginRequest { Platform = GUtils.CurrentPlatformToString(), BuildVersion = buildVer };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or 902 when the exchange failed.</summary>
    public void SendCommand(Action<int, LoginResponse?> callback) =>
        Send(LoginResponse.Parser, SaveLoadResultCode.TRANSPORT_FAILED, callback);
}
