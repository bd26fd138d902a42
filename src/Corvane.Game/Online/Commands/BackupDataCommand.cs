using Corvane.Services.Protocol;
using Google.Protobuf;

namespace Corvane.Game.Online.Commands;

/// <summary>The BackupData command: sends a <see cref="BackupDataRequest"/> and reads a <see cref="BackupDataResponse"/>.</summary>
public sealed class BackupDataCommand : HttpCommands
{
    public BackupDataCommand(string userId, byte[] userData)
    {
        cmdId = (int)CmdId.BackupData;
        request = new BackupDataRequest { UserId = userId, UserData = ByteString.CopyFrom(userData) };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or 902 when the exchange failed.</summary>
    public void SendCommand(Action<int, BackupDataResponse?> callback) =>
        Send(BackupDataResponse.Parser, SaveLoadResultCode.TRANSPORT_FAILED, callback);
}
