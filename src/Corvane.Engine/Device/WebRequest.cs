using System.Text;

namespace Corvane.Engine.Device;

/// <summary>An HTTP request as the game's services send it.</summary>
public sealed class WebRequest
{
    public string Method { get; init; } = "GET";

    public required string Url { get; init; }

    /// <summary>Header names and values, sent in this order.</summary>
    public List<KeyValuePair<string, string>> Headers { get; init; } = [];

    public byte[] Body { get; init; } = [];

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>The largest answer body a request takes unless it says otherwise: 16 MiB.</summary>
    public const long DefaultMaxResponseBytes = 16 * 1024 * 1024;

    /// <summary>
    /// The largest answer body taken, in bytes: a larger one fails the request once that much has come, so a server
    /// can never fill the game's memory.
    /// </summary>
    public long MaxResponseBytes { get; init; } = DefaultMaxResponseBytes;

    public static WebRequest Get(string url) => new() { Url = url };

    public static WebRequest Post(string url, string body, string contentType = "application/json") =>
        new()
        {
            Method = "POST",
            Url = url,
            Body = Encoding.UTF8.GetBytes(body),
            Headers = [new("Content-Type", contentType)],
        };

    public string? GetHeader(string name)
    {
        foreach (var h in Headers)
            if (string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase))
                return h.Value;
        return null;
    }

    public string BodyText => Encoding.UTF8.GetString(Body);
}
