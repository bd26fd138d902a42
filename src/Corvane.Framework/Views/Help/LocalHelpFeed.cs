using Corvane.Engine.Assets;
using Corvane.Engine.Device;

namespace Corvane.Framework.Views.Help;

/// <summary>
/// The help feed's local version: with no network set up, the FAQ address is answered in process with the feed that
/// ships with the game. A transport that is a real network, or an address that a setting points elsewhere than the
/// local host, is left alone.
/// </summary>
public static class LocalHelpFeed
{
    public const string FeedFile = "Data/Help/Faq.xml";

    public static void Install(IWebTransport transport, string feedUrl)
    {
        if (transport is not InProcessWebTransport local)
            return;
        if (!Uri.TryCreate(feedUrl, UriKind.Absolute, out var uri) || uri.Host != FAQParamsInfo.LocalHost)
            return;
        local.Register(
            feedUrl,
            static _ =>
                Assets.ReadText(FeedFile) is { } feed
                    ? WebResponse.Ok(feed, "application/rss+xml")
                    : new WebResponse { Status = 404 }
        );
    }
}
