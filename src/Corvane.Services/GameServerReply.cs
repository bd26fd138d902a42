namespace Corvane.Services;

/// <summary>A reply of the command channel. <see cref="Error"/> is null when the server answered.</summary>
public sealed record GameServerReply(int CommandId, ReadOnlyMemory<byte> Payload, string? Error)
{
    public bool Succeeded => Error is null;
}
