/*
 * Tests `PngReader` on a PNG built in memory, so the expected pixels are known exactly. `Encode`
 * filters the rows of `Pixels`, compresses them and wraps them in chunks, with or without an alpha
 * channel. Decoding must return the same RGB bytes in both cases, with alpha dropped.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Corvane.Playtest.Scripts;

namespace Corvane.Playtest.Tests.Scripts;

public class PngReaderTests
{
    // A 3 x 5 picture whose rows use each of the five row filters in turn.
    static readonly byte[][] Pixels =
    [
        [10, 20, 30, 200, 100, 0, 255, 255, 255],
        [11, 22, 33, 190, 110, 5, 250, 240, 230],
        [0, 0, 0, 128, 128, 128, 64, 32, 16],
        [90, 80, 70, 60, 50, 40, 30, 20, 10],
        [255, 0, 0, 0, 255, 0, 0, 0, 255],
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryRowFilterDecodesToTheStoredColours(int channels)
    {
        var picture = PngReader.Decode(Encode(channels));
        Assert.Equal((3, 5), (picture.Width, picture.Height));
        Assert.Equal(Pixels.SelectMany(r => r).ToArray(), picture.Rgb);
        // Pixel (2, 0) is white and (0, 2) is black, the two ends of the luminance range.
        Assert.Equal(1f, picture.Luminance(2, 0), 3);
        Assert.Equal(0f, picture.Luminance(0, 2), 3);
    }

    [Fact]
    public void WhatIsNotAnEightBitTruecolourPngIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => PngReader.Decode([1, 2, 3]));
        var grey = Encode(3);
        // Offset 25 is the 8-byte signature, then the chunk's 4-byte length and 4-byte type, then
        // byte 9 of the header data.
        grey[8 + 8 + 9] = 0; // colour type: greyscale
        Assert.Throws<InvalidDataException>(() => PngReader.Decode(grey));
    }

    static byte[] Encode(int channels)
    {
        int stride = 3 * channels;
        var raw = new MemoryStream();
        // All zeros, because PNG filters treat the row above the first one as zero.
        var previous = new byte[stride];
        for (int y = 0; y < Pixels.Length; y++)
        {
            var row = new byte[stride];
            for (int x = 0; x < 3; x++)
            {
                Array.Copy(Pixels[y], x * 3, row, x * channels, 3);
                if (channels == 4)
                    row[x * 4 + 3] = 255;
            }
            byte filter = (byte)y;
            raw.WriteByte(filter);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= channels ? row[i - channels] : 0,
                    b = previous[i],
                    c = i >= channels ? previous[i - channels] : 0;
                int p = a + b - c;
                // Predictions use unfiltered bytes. In the last row with 3 channels, i = 3 has a =
                // 255, b = 60, c = 90, so p = 225; a is nearest (30 against 165 and 135), and 0 -
                // 255 is stored as 1 modulo 256.
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a
                    : Math.Abs(p - b) <= Math.Abs(p - c) ? b
                    : c,
                };
                raw.WriteByte((byte)(row[i] - predictor));
            }
            previous = row;
        }
        var packed = new MemoryStream();
        // The stream must be disposed before `packed` is read, since closing it writes the end of
        // the compressed data.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            deflate.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, 3);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Pixels.Length);
        header[8] = 8;
        header[9] = (byte)(channels == 4 ? 6 : 2);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    // The reader does not check CRCs, so the chunks carry zeros there.
    static void Chunk(MemoryStream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(data);
        png.Write(new byte[4]);
    }
}
