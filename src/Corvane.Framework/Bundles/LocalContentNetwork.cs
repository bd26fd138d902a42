using Corvane.Engine.Assets;
using Corvane.Engine.Device;

namespace Corvane.Framework.Bundles;

/// <summary>
/// The content network's local version: answers, in process, at the build's content address, with the files that
/// ship with the game (the version file, the bundle list, the manifest and the internal bundles). So a start with
/// no network set up finds the content it ships with, and the download road runs as it does against a server.
/// </summary>
public static class LocalContentNetwork
{
    /// <summary>Routes the address on the in-process transport; another transport is a network set up on purpose.</summary>
    public static void Install(IWebTransport transport, string baseUrl)
    {
        if (transport is not InProcessWebTransport local)
            return;
        string prefix = baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/";
        local.Register(prefix, request => Answer(request, prefix));
    }

    /// <summary>The answer to one request: the shipped file it names, or 404.</summary>
    public static WebResponse Answer(WebRequest request, string prefix)
    {
        if (request.Method != "GET" || !request.Url.StartsWith(prefix, StringComparison.Ordinal))
            return NotFound();
        string rest = request.Url[prefix.Length..];
        int query = rest.IndexOfAny(['?', '#']);
        if (query >= 0)
            rest = rest[..query];
        int slash = rest.LastIndexOf('/');
        if (slash < 0)
            return NotFound();
        string file = rest[(slash + 1)..];
        // The bundle list is always asked for as ".json"; the other files carry the build's extension.
        string ext = ConfigGame.Instance.Bundle_Ext;
        if (file == BundleSystem.BundlesConfig + ".json")
            file = BundleSystem.BundlesConfig;
        else if (ext.Length > 0)
        {
            if (!file.EndsWith(ext, StringComparison.Ordinal))
                return NotFound();
            file = file[..^ext.Length];
        }
        string? path = file switch
        {
            BundleSystem.bundle_server_version or BundleSystem.BundlesConfig or BundleSystem.manifest =>
                BundleSystem.BuiltInFolder + file + ".json",
            _ when IsPlainName(file) => BundleSystem.StreamingAssetsFolder + "/" + file,
            _ => null,
        };
        if (path is null || Assets.ReadBytes(path) is not { } body)
            return NotFound();
        return new WebResponse { Status = 200, Body = body };
    }

    // A bundle name is one path segment: no separators, no "." or "..".
    static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':']) < 0;

    static WebResponse NotFound() => new() { Status = 404 };
}
