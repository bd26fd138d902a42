/*
 * Checks the keyed payload hash and the command frames that carry it. Reference computes the hash
 * a second way, and the hash tests compare Fhash.hash with it over every tail length, short and
 * long. The frame tests then pin the layout that CommandFrame.Write and TryRead share: four bytes
 * of command id, four bytes of hash, both big-endian, then the payload.
 */
namespace Corvane.Services.Tests;

public sealed class CommandFrameTests
{
    const int Key = 0x1234567;

    /// <summary>
    /// SuperFastHash as published, written over unsigned arithmetic, with the channel's three changes made by hand:
    /// the key in the seed, arithmetic right shifts, and the third tail byte read unsigned.
    /// </summary>
    static int Reference(byte[] data, int key)
    {
        uint h = unchecked((uint)data.Length + (uint)key);
        // The cast to int makes the shift copy the sign bit: 0x80000000 shifted by 11 gives
        // 0xFFF00000, where an unsigned shift would give 0x00100000.
        static uint Sar(uint v, int n) => unchecked((uint)((int)v >> n));
        int i = 0;
        // Takes four bytes at a time as two little-endian 16-bit halves and leaves i on the first
        // tail byte. Seven bytes make one group and a tail of three starting at index 4.
        for (int g = data.Length / 4; g > 0; g--, i += 4)
        {
            h += (uint)(data[i] + data[i + 1] * 256);
            uint tmp = ((uint)(data[i + 2] + data[i + 3] * 256) << 11) ^ h;
            h = (h << 16) ^ tmp;
            h += Sar(h, 11);
        }
        // A length divisible by four has no tail and goes straight to the final mixing, as does an
        // empty payload, whose h is still just the key.
        switch (data.Length % 4)
        {
            case 3:
                h += (uint)(data[i] + data[i + 1] * 256);
                h ^= h << 16;
                h ^= (uint)data[i + 2] << 18;
                h += Sar(h, 11);
                break;
            case 2:
                h += (uint)(data[i] + data[i + 1] * 256);
                h ^= h << 11;
                h += Sar(h, 17);
                break;
            case 1:
                h += data[i];
                h ^= h << 10;
                h += Sar(h, 1);
                break;
        }
        h ^= h << 3;
        h += Sar(h, 5);
        h ^= h << 4;
        h += Sar(h, 17);
        h ^= h << 25;
        h += Sar(h, 6);
        return unchecked((int)h);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x01 })]
    [InlineData(new byte[] { 0xFF, 0x80 })]
    [InlineData(new byte[] { 0x01, 0x02, 0x80 })]
    [InlineData(new byte[] { 0x7F, 0xFE, 0xFF })]
    [InlineData(new byte[] { 0x10, 0x20, 0x30, 0x40 })]
    [InlineData(new byte[] { 0xF0, 0xE0, 0xD0, 0xC0, 0xB0 })]
    public void TheHashCoversEveryTailAndTheGroupLoop(byte[] payload)
    {
        Assert.Equal(Reference(payload, Key), Fhash.hash(payload, Key));
    }

    [Fact]
    public void TheHashSpreadsOverLongPayloadsAndTheKeyChangesIt()
    {
        // A fixed seed gives the same payloads on each run.
        var random = new Random(11);
        // Steps of 7 move through all four tail lengths: 6, 13, 20 and 27 leave 2, 1, 0 and 3.
        for (int n = 6; n < 300; n += 7)
        {
            var bytes = new byte[n];
            random.NextBytes(bytes);
            Assert.Equal(Reference(bytes, Key), Fhash.hash(bytes, Key));
        }
        byte[] same = [1, 2, 3];
        Assert.NotEqual(Fhash.hash(same, 1), Fhash.hash(same, 2));
    }

    [Fact]
    public void AThirdTailByteAboveSevenBitsEntersUnsigned()
    {
        // Read signed, 0x80 << 18 would smear ones into the top bits; unsigned it is one bit.
        byte[] high = [0x01, 0x02, 0x80];
        // Differs from high in the last byte only, so unequal hashes show that the byte counts,
        // and the match with Reference pins how it is read.
        byte[] low = [0x01, 0x02, 0x00];
        Assert.NotEqual(Fhash.hash(high, Key), Fhash.hash(low, Key));
        Assert.Equal(Reference(high, Key), Fhash.hash(high, Key));
    }

    [Fact]
    public void FramesAreBigEndianWithTheHashOrFourZeroBytes()
    {
        byte[] none = CommandFrame.Write(12, [], hasPayload: false, Key);
        Assert.Equal(new byte[] { 0, 0, 0, 0x0C, 0, 0, 0, 0 }, none);

        // An empty payload is not the same as none: it still carries the hash of zero bytes, while
        // a frame without payload carries zeros.
        byte[] empty = CommandFrame.Write(10, [], hasPayload: true, Key);
        Assert.Equal(8, empty.Length);
        int emptyHash = Fhash.hash([], Key);
        Assert.Equal((byte)(emptyHash >> 24), empty[4]);
        Assert.Equal((byte)emptyHash, empty[7]);

        byte[] payload = [0xAA, 0xBB, 0xCC];
        // A negative id shows that all four bytes are written in two's complement, -2 as FF FF FF
        // FE.
        byte[] frame = CommandFrame.Write(-2, payload, hasPayload: true, Key);
        Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFE }, frame[..4]);
        int hash = Fhash.hash(payload, Key);
        Assert.Equal(new[] { (byte)(hash >> 24), (byte)(hash >> 16), (byte)(hash >> 8), (byte)hash }, frame[4..8]);
        Assert.Equal(payload, frame[8..]);
    }

    [Fact]
    public void ReadingGivesBackTheCommandAndRefusesShortOrForgedFrames()
    {
        byte[] frame = CommandFrame.Write(8, [1, 2, 3, 4, 5], hasPayload: true, Key);
        Assert.True(CommandFrame.TryRead(frame, Key, out int id, out var payload, out _));
        Assert.Equal(8, id);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, payload.ToArray());

        // Seven bytes are one short of the eight-byte header.
        Assert.False(CommandFrame.TryRead(frame.AsSpan(0, 7), Key, out _, out _, out string? shortError));
        Assert.Contains("shorter", shortError);
        Assert.False(CommandFrame.TryRead(frame, Key + 1, out _, out _, out string? keyError));
        Assert.Contains("hash", keyError);
        // Turns the last payload byte from 5 into 4 in place, so the stored hash no longer fits.
        // It comes last because it spoils the frame for other checks.
        frame[^1] ^= 1;
        Assert.False(CommandFrame.TryRead(frame, Key, out _, out _, out _));
    }
}
