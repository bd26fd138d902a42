using System.Globalization;
using Corvane.Engine.Device;

namespace Corvane.Framework.NetworkTime;

/// <summary>
/// The time service's local version: answers, in process, a plain GET at the given address with the standard
/// "Date" header taken from the host's clock, as a web server does. So the network clock of a start with no network
/// set up learns its time once and then runs on real time, like anywhere else.
/// </summary>
public static class LocalNetworkTime
{
    /// <summary>The fixed HTTP date form (RFC 7231), always in the invariant culture and in GMT.</summary>
    public const string HttpDateFormat = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    /// <summary>Routes the address on the in-process transport; another transport is a network set up on purpose.</summary>
    public static void Install(IWebTransport transport, string url, IHostClock clock)
    {
        if (transport is not InProcessWebTransport local || string.IsNullOrEmpty(url))
            return;
        local.Register(url, request => Answer(request, clock.UtcNow));
    }

    /// <summary>The answer to one request: an empty page dated <paramref name="utcNow"/>; only GET is answered.</summary>
    public static WebResponse Answer(WebRequest request, DateTime utcNow)
    {
        var date = new KeyValuePair<string, string>("Date", FormatHttpDate(utcNow));
        return request.Method == "GET"
            ? new WebResponse { Status = 200, Headers = [date] }
            : new WebResponse { Status = 405, Headers = [date] };
    }

    public static string FormatHttpDate(DateTime utc) =>
        DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString(HttpDateFormat, CultureInfo.InvariantCulture);
}
