namespace Corvane.Services;

/// <summary>
/// The payload hash of a command frame: SuperFastHash seeded with the payload length plus a key that the logic
/// server shares, run on a signed 32-bit value (arithmetic right shifts, wrapping sums) over unsigned bytes.
/// </summary>
public static class Fhash
{
    /// <summary>The key shared with the logic server; <see cref="GameServerSettings"/> sets it.</summary>
    public static int HASH_KEY_COMMAND = GameServerSettings.DefaultHashKey;

    public static int hash(ReadOnlySpan<byte> data) => hash(data, HASH_KEY_COMMAND);

    public static int hash(ReadOnlySpan<byte> data, int key)
    {
        int len = data.Length;
        int h = unchecked(len + key);
        int rem = len & 3;
        int i = 0;
        for (int groups = len >> 2; groups > 0; groups--)
        {
            h = unchecked(h + (data[i] | (data[i + 1] << 8)));
            int tmp = unchecked(((data[i + 2] | (data[i + 3] << 8)) << 11) ^ h);
            h = unchecked((h << 16) ^ tmp);
            h = unchecked(h + (h >> 11));
            i += 4;
        }
        switch (rem)
        {
            case 3:
                h = unchecked(h + (data[i] | (data[i + 1] << 8)));
                h ^= h << 16;
                h ^= data[i + 2] << 18;
                h = unchecked(h + (h >> 11));
                break;
            case 2:
                h = unchecked(h + (data[i] | (data[i + 1] << 8)));
                h ^= h << 11;
                h = unchecked(h + (h >> 17));
                break;
            case 1:
                h = unchecked(h + data[i]);
                h ^= h << 10;
                h = unchecked(h + (h >> 1));
                break;
        }
        h ^= h << 3;
        h = unchecked(h + (h >> 5));
        h ^= h << 4;
        h = unchecked(h + (h >> 17));
        h ^= h << 25;
        h = unchecked(h + (h >> 6));
        return h;
    }

    /// <summary>The hash of a text's ASCII bytes.</summary>
    public static int hashString(string text) => hash(System.Text.Encoding.ASCII.GetBytes(text));
}
