using Corvane.Services.Protocol;

namespace Corvane.Game.Online.Commands;

/// <summary>The LoadData command: sends a <see cref="LoadDataRequest"/> and reads a <see cref="LoadDataResponse"/>.</summary>
public sealed class LoadDataCommand : HttpCommands
{
    public LoadDataCommand(string userId)
    {
        cmdId = (int)CmdId.LoadData;
        request = new LoadDataRequest { UserId = userId };
    }

    /// <summary>Calls back once with 1 and the reply, -2 without a body, or 902 when the exchange failed.</summary>
    public void SendCommand(Action<int, LoadDataResponse?> callback) =>
        Send(LoadDataResponse.Parser, SaveLoadResultCode.TRANSPORT_FAILED, callback);
}
