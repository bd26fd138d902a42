namespace Corvane.Engine.Device;

/// <summary>Which links the game may hand to the system: absolute http, https and mailto ones only.</summary>
public static class LinkPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 4096)
            return false;
        // A control character could smuggle a second argument or a header into the handler.
        foreach (char c in url)
            if (char.IsControl(c))
                return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        return uri.Scheme switch
        {
            "http" or "https" => !string.IsNullOrEmpty(uri.Host),
            "mailto" => true,
            _ => false,
        };
    }
}
