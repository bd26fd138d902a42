namespace Corvane.Services;

/// <summary>The command channel to the game's logic server: one framed request, one framed reply.</summary>
public interface IGameServerChannel
{
    /// <summary>Sends a command's encoded payload; the reply carries the server's encoded answer or an error.</summary>
    Task<GameServerReply> SendAsync(
        int commandId,
        ReadOnlyMemory<byte> payload,
        CancellationToken cancellation = default
    );
}
