using System.Globalization;
using Corvane.Engine.Device;

namespace Corvane.Game.Hub;

/// <summary>
/// The IP-geolocation service's local version: answers, in process, a GET at the country address with the JSON such a
/// service gives, naming the country of the machine's own region settings, as the language comes from its own
/// language settings. A machine whose settings name no country is given no address, and then the game asks nothing.
/// </summary>
public static class LocalCountryLookup
{
    /// <summary>Where the hub asks for the country when no network is set up.</summary>
    public const string Url = "https://country.corvane.local/json";

    /// <summary>The country to answer with in place of the machine's; empty answers none. Null reads the machine.</summary>
    public static string? Country;

    /// <summary>Routes the address on the in-process transport; another transport is a network set up on purpose.</summary>
    public static void Install(IWebTransport transport)
    {
        if (transport is not InProcessWebTransport local)
            return;
        string code = Country ?? MachineCountry();
        MainGame.CountryLookupUrl = code.Length == 2 ? Url : "";
        if (code.Length == 2)
            local.Register(Url, request => Answer(request, code));
    }

    /// <summary>The answer to one request: the country as JSON; only GET is answered.</summary>
    public static WebResponse Answer(WebRequest request, string countryCode) =>
        request.Method == "GET"
            ? WebResponse.Ok("{\"status\":\"success\",\"countryCode\":\"" + countryCode + "\"}")
            : new WebResponse { Status = 405 };

    /// <summary>The two-letter country of the machine's region settings; empty when they name none.</summary>
    public static string MachineCountry()
    {
        string code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        // The invariant region ("IV") is no country.
        return code.Length == 2 && code != "IV" && code.All(char.IsAsciiLetterUpper) ? code : "";
    }
}
