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
        "af_session_time",
        "af_resource_capture",
        "af_earn_virtual_currency",
        "af_spend_virtual_currency",
        "af_popup_rating",
        "af_tutorial_mission_step_start",
        "af_tutorial_mission_step_complete",
        "af_tutorial_feature_step_start",
        "af_tutorial_feature_step_complete",
        "SessionStart",
        "GameStart",
    ];

    public static IEnumerable<(string Key, string Value)> Values()
    {
        var file = World.CurrentOrNull?.GetService<IAnalytics>() as LocalAnalytics;
        var events = file?.ReadAll() ?? [];
        var names = events.Select(e => e.Name).ToList();
        // The size of the file, in kilobytes.
        string? path = World.CurrentOrNull?.GetService<HostContext>() is { } host
            ? Path.Combine(host.DataFolder, LocalAnalytics.FileName)
            : null;
        yield return (
            "analytics.kilobytes",
            (path is not null && File.Exists(path) ? new FileInfo(path).Length / 1024 : 0).ToString(
                CultureInfo.InvariantCulture
            )
        );
        foreach (var name in Events)
            yield return ("analytics." + name, names.Count(n => n == name).ToString(CultureInfo.InvariantCulture));
        // The mean frame rate that the last won battle reported.
        var won = events.LastOrDefault(e => e.Name == "af_mission_complete").Parameters;
        yield return ("analytics.fps", won?.FirstOrDefault(p => p.Key == "avg_fps").Value ?? "0");
        // The operating system that the last game start reported.
        var started = events.LastOrDefault(e => e.Name == "GameStart").Parameters;
        yield return ("analytics.os", started?.FirstOrDefault(p => p.Key == "os").Value ?? "");
        var world = World.CurrentOrNull;
        yield return (
            "review.launches",
            (world?.GetService<IReviewPrompt>() is LocalReviewPrompt review ? review.Launches : 0).ToString(
                CultureInfo.InvariantCulture
            )
        );
        yield return (
            "link.last",
            world?.GetService<HostContext>()?.Device is RecordingDeviceServices { OpenedUrls: [.., var last] }
                ? last
                : ""
        );
        var notifications = world?.GetService<INotificationService>() as LocalNotifications;
        yield return (
            "notifications.scheduled",
            (notifications?.Scheduled.Count ?? 0).ToString(CultureInfo.InvariantCulture)
        );
        yield return ("notifications.next", notifications?.Scheduled.FirstOrDefault()?.Title ?? "");
        yield return ("notifications.shown", (notifications?.Shown ?? 0).ToString(CultureInfo.InvariantCulture));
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

    /// <summary>
    /// Sets or removes one key of the run's remote settings file. A running game reads it at once, as the update that
    /// the remote configuration service pushes to its listener; otherwise the game reads it at its next start.
    /// </summary>
    public static void SetRemote(World world, string key, string text)
    {
        string path = Path.Combine(world.RequireService<HostContext>().DataFolder, LocalRemoteSettings.FileName);
        var root = File.Exists(path) && TryParse(File.ReadAllText(path)) is JObject existing ? existing : new JObject();
        if (text == "none")
            root.Remove(key);
        else
            root[key] = text;
        File.WriteAllText(path, root.ToString());
        if (world.GetService<IRemoteSettings>() is LocalRemoteSettings running)
            running.Reload();
    }

    /// <summary>
    /// The run's analytics file filled with the session-time events of earlier sessions, one a minute, until it holds
    /// exactly the most the local analytics keeps: the next event written takes it over the limit.
    /// </summary>
    public static void Fill(World world)
    {
        string folder = world.RequireService<HostContext>().DataFolder;
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, LocalAnalytics.FileName);
        var text = new System.Text.StringBuilder();
        var time = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        while (true)
        {
            string line =
                $"{{\"time\":\"{time:O}\",\"name\":\"af_session_time\",\"parameters\":[[\"session_seconds\",60.0]]}}\n";
            if (text.Length + line.Length > LocalAnalytics.DefaultMaxBytes)
                break;
            text.Append(line);
            time = time.AddMinutes(1);
        }
        // Spaces at the end of the last line bring it to the limit to the byte; the reader skips them.
        text.Length -= 1;
        text.Append(' ', (int)(LocalAnalytics.DefaultMaxBytes - text.Length - 1)).Append('\n');
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>A remote settings file that does not read, so that the next start's fetch fails.</summary>
    public static void BreakRemote(World world) =>
        File.WriteAllText(
            Path.Combine(world.RequireService<HostContext>().DataFolder, LocalRemoteSettings.FileName),
            "{ not json"
        );

    static JToken? TryParse(string text)
    {
        try
        {
            return JToken.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
