using System.Buffers.Binary;

namespace Corvane.Services;

/// <summary>
/// The body of every command POST: the command id and the payload hash as big-endian 32-bit integers, then the
/// protobuf payload. A command without a request message is the id and four zero bytes.
/// </summary>
public static class CommandFrame
{
    public const int HeaderSize = 8;

    /// <summary>The frame of a command; <paramref name="payload"/> null when the command has no request message.</summary>
    public static byte[] Write(int cmdId, ReadOnlySpan<byte> payload, bool hasPayload, int hashKey)
    {
        var frame = new byte[HeaderSize + (hasPayload ? payload.Length : 0)];
        BinaryPrimitives.WriteInt32BigEndian(frame, cmdId);
        if (hasPayload)
        {
            BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(4), Fhash.hash(payload, hashKey));
            payload.CopyTo(frame.AsSpan(HeaderSize));
        }
        return frame;
    }

    /// <summary>
    /// Splits a received frame. False, with the reason, for a frame shorter than its header or whose hash does not
    /// match its payload under <paramref name="hashKey"/>; a frame without a request (hash 0, nothing after) passes.
    /// </summary>
    public static bool TryRead(
        ReadOnlySpan<byte> frame,
        int hashKey,
        out int cmdId,
        out ReadOnlySpan<byte> payload,
        out string? error
    )
    {
        cmdId = -1;
        payload = default;
        if (frame.Length < HeaderSize)
        {
            error = $"frame of {frame.Length} bytes is shorter than its {HeaderSize}-byte header";
            return false;
        }
        cmdId = BinaryPrimitives.ReadInt32BigEndian(frame);
        int hash = BinaryPrimitives.ReadInt32BigEndian(frame[4..]);
        payload = frame[HeaderSize..];
        if (payload.Length == 0 && hash == 0)
        {
            error = null;
            return true;
        }
        if (Fhash.hash(payload, hashKey) != hash)
        {
            error = "payload hash does not match";
            return false;
        }
        error = null;
        return true;
    }
}
