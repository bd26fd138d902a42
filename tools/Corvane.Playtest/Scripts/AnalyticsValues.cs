using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Player;
using Corvane.Game.Tables.Guns;
using Corvane.Services;
using Corvane.Services.Local;
using Newtonsoft.Json.Linq;

namespace Corvane.Playtest.Scripts;

/// <summary>Counts of the events in the local analytics file, the gun-table test's choice and a gun's damage.</summary>
static class AnalyticsValues
{
    static readonly string[] Events =
    [
        "af_mission_start",
        "af_mission_complete",
        "af_mission_fail",
        "af_purchase",
        "af_purchase_first_time",
        "af_iap_transaction",
    ];

    public static IEnumerable<(string Key, string Value)> Values()
    {
        var file = World.CurrentOrNull?.GetService<IAnalytics>() as LocalAnalytics;
        var names = file?.ReadAll().Select(e => e.Name).ToList() ?? [];
        foreach (var name in Events)
            yield return ("analytics." + name, names.Count(n => n == name).ToString(CultureInfo.InvariantCulture));
        var record = UserData.AB_TEST_USER_DATA.Value;
        yield return (
            "abtest.test_gun_configs",
            record?.DicKey_CachedConfigIndex.TryGetValue("test_gun_configs", out int index) == true
                ? index.ToString(CultureInfo.InvariantCulture)
                : ""
        );
        yield return (
            "gun.RIFLEV01.damage",
            GunStatConfig.Instance?.Group_GunName.TryGetValue("RIFLEV01", out var rows) == true && rows.Length > 0
                ? rows[0].Damage.ToString(CultureInfo.InvariantCulture)
                : ""
        );
    }

    /// <summary>Sets or removes one key of the run's remote settings file; the game reads it at its next start.</summary>
    public static void SetRemote(World world, string key, string text)
    {
        string path = Path.Combine(world.RequireService<HostContext>().DataFolder, LocalRemoteSettings.FileName);
        var root =
            File.Exists(path) && JToken.Parse(File.ReadAllText(path)) is JObject existing ? existing : new JObject();
        if (text == "none")
            root.Remove(key);
        else
            root[key] = text;
        File.WriteAllText(path, root.ToString());
    }
}
