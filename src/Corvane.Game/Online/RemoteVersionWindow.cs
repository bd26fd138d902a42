using Corvane.Game.Hub;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Game.Online;

/// <summary>
/// A remote switch over a window of app versions: {"from":"a.b.c","to":"a.b.c","enable":"true"}.
/// </summary>
public static class RemoteVersionWindow
{
    /// <summary>
    /// True only for a window with all three members, both ends well formed, "to" not below "from", "enable" exactly
    /// "true", and <paramref name="appVersion"/> inside it, ends included. A text that is not JSON counts as one
    /// without the members.
    /// </summary>
    public static bool Holds(string configString, string appVersion)
    {
        JObject? value;
        try
        {
            value = string.IsNullOrWhiteSpace(configString) ? null : JToken.Parse(configString) as JObject;
        }
        catch (JsonException)
        {
            return false;
        }
        if (
            value is null
            || value["from"] is not JValue from
            || value["to"] is not JValue to
            || value["enable"] is not JValue enable
        )
            return false;
        int low = MainGame.ConvertStringVersionToInt(from.ToString());
        int high = MainGame.ConvertStringVersionToInt(to.ToString());
        int cur = MainGame.ConvertStringVersionToInt(appVersion);
        return low > 0 && high > 0 && high >= low && enable.ToString() == "true" && low <= cur && cur <= high;
    }
}
