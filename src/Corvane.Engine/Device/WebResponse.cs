using System.Text;

namespace Corvane.Engine.Device;

/// <summary>
/// The answer to a <see cref="WebRequest"/>. A transport never throws for a failed request: it answers with
/// <see cref="Status"/> 0 and an <see cref="Error"/> when nothing came back.
/// </summary>
public sealed class WebResponse
{
    public int Status { get; init; }

    public List<KeyValuePair<string, string>> Headers { get; init; } = [];

    public byte[] Body { get; init; } = [];

    /// <summary>Why no answer came (time-out, refused, no route); null when the server answered.</summary>
    public string? Error { get; init; }

    public bool IsSuccess => Error is null && Status is >= 200 and < 300;

    public string BodyText => Encoding.UTF8.GetString(Body);

    public static WebResponse Ok(string body, string contentType = "application/json") =>
        new()
        {
            Status = 200,
            Body = Encoding.UTF8.GetBytes(body),
            Headers = [new("Content-Type", contentType)],
        };

    public static WebResponse Failed(string error) => new() { Status = 0, Error = error };

    public string? GetHeader(string name)
    {
        foreach (var h in Headers)
            if (string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase))
                return h.Value;
        return null;
    }
}
