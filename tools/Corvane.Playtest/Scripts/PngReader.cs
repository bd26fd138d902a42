/*
 * Decodes a PNG held in memory into packed RGB bytes, from which a pixel's luminance can be read.
 * Decode first walks the chunks, taking the size and channel count from the header and joining the
 * compressed data pieces into one stream. It then inflates that stream and undoes each row's
 * filter from top to bottom, since a row may be stored as differences from the one above. Bad
 * signatures, unsupported formats and unknown filters throw InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Corvane.Playtest.Scripts;

/// <summary>
/// Reads the window's screenshots back: 8-bit truecolour PNGs, with or without alpha, not interlaced. Enough to measure
/// what a frame shows; anything else is refused.
/// </summary>
static class PngReader
{
    /// <summary>A decoded picture: rows from the top, three bytes (red, green, blue) a pixel.</summary>
    public sealed record Picture(int Width, int Height, byte[] Rgb)
    {
        /// <summary>Relative luminance (0 to 1, sRGB weights on the stored values) of the pixel at x, y from the top.</summary>
        public float Luminance(int x, int y)
        {
            int at = (y * Width + x) * 3;
            return (0.2126f * Rgb[at] + 0.7152f * Rgb[at + 1] + 0.0722f * Rgb[at + 2]) / 255f;
        }
    }

    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static Picture Read(string file) => Decode(File.ReadAllBytes(file));

    public static Picture Decode(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG");
        int width = 0,
            height = 0,
            channels = 0;
        using var compressed = new MemoryStream();
        int at = 8;
        // A chunk takes 12 bytes besides its data: length, type and a trailing checksum, which is
        // skipped unchecked.
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || at + 12 + length > png.Length)
                throw new InvalidDataException("a chunk runs past the end");
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8],
                    colour = data[9],
                    interlace = data[12];
                // Zero channels marks a colour type that is refused just below, and after the loop
                // it means that no header was met.
                channels = colour switch
                {
                    2 => 3,
                    6 => 4,
                    _ => 0,
                };
                if (depth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0)
                    throw new InvalidDataException(
                        $"unsupported PNG (depth {depth}, colour {colour}, interlace {interlace})"
                    );
            }
            else if (type == "IDAT")
                compressed.Write(data);
            else if (type == "IEND")
                break;
            at += 12 + length;
        }
        if (channels == 0)
            throw new InvalidDataException("no header");
        compressed.Position = 0;
        int stride = width * channels;
        // Each row has one filter byte before its pixels: at width 2 with 3 channels the stride is
        // 6 and a row takes 7 bytes.
        var raw = new byte[(stride + 1) * height];
        // ReadExactly throws when the data inflates to fewer bytes than the header's size calls
        // for.
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress))
            inflate.ReadExactly(raw);
        var rgb = new byte[width * height * 3];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            byte filter = raw[start];
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel's decoded bytes to the left (a), above (b)
                // and above left (c), with 0 left of the first pixel.
                int a = i >= channels ? row[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                int x = raw[start + 1 + i];
                // The cast keeps the low eight bits, as the filters add modulo 256: 200 + 100
                // gives 44.
                row[i] = (byte)(
                    filter switch
                    {
                        0 => x,
                        1 => x + a,
                        2 => x + b,
                        3 => x + ((a + b) >> 1),
                        4 => x + Paeth(a, b, c),
                        _ => throw new InvalidDataException($"unknown row filter {filter}"),
                    }
                );
            }
            for (int px = 0; px < width; px++)
            {
                // Only the first three channels are copied, so alpha is dropped without blending.
                int to = (y * width + px) * 3;
                rgb[to] = row[px * channels];
                rgb[to + 1] = row[px * channels + 1];
                rgb[to + 2] = row[px * channels + 2];
            }
            (previous, row) = (row, previous);
        }
        return new Picture(width, height, rgb);
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20,
        // c = 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        int p = a + b - c;
        int pa = Math.Abs(p - a),
            pb = Math.Abs(p - b),
            pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a
            : pb <= pc ? b
            : c;
    }
}
