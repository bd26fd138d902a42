using System.Collections;
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Player;
using Corvane.Game.Screens;
using Corvane.Game.Shell;
using SettingType = Corvane.Game.Screens.ChangeStateArrayButton.SettingType;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    public const string PrefsGraphicSettingKey = "device_graphic_setting";

    /// <summary>
    /// The IP-geolocation address that answers JSON with a "countryCode" field; a build setting. Empty means none is
    /// set, and then nothing leaves the machine and the country stays unknown.
    /// </summary>
    public static string CountryLookupUrl = "";

    /// <summary>Seconds between two looks for a network while the country waits to be asked.</summary>
    public const float CountryOfflineRetrySeconds = 5f;

    /// <summary>The graphics level stored for this install; empty when none.</summary>
    public static string PrefsGraphicSetting
    {
        get => World.CurrentOrNull?.GetService<Preferences>()?.GetString(PrefsGraphicSettingKey) ?? "";
        set => World.CurrentOrNull?.GetService<Preferences>()?.SetString(PrefsGraphicSettingKey, value ?? "");
    }

    /// <summary>"a.b.c" as a×1000000 + b×1000 + c; 0 for anything but three integer parts.</summary>
    public static int ConvertStringVersionToInt(string? versionString)
    {
        if (string.IsNullOrEmpty(versionString))
            return 0;
        var parts = versionString.Split('.');
        if (parts.Length != 3)
            return 0;
        if (
            !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int c)
        )
            return 0;
        return unchecked(a * 1000000 + b * 1000 + c);
    }

    /// <summary>The culture of the detected country, found once; null when none matches.</summary>
    public CultureInfo? GetCultureInfo()
    {
        if (CultureInfoData is null && UserData.SINGLE.Value is { CountryAutoDetect: { Length: > 0 } code })
        {
            foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            {
                string region;
                try
                {
                    region = new RegionInfo(culture.Name).Name;
                }
                catch (ArgumentException)
                {
                    continue;
                }
                if (code.Contains(region, StringComparison.Ordinal))
                {
                    CultureInfoData = culture;
                    break;
                }
            }
        }
        return CultureInfoData;
    }

    /// <summary>Country detection beside start-up: at most three requests per start.</summary>
    IEnumerator GetCountryCode()
    {
        if (string.IsNullOrEmpty(CountryLookupUrl))
            yield break;
        while (IsOffline)
        {
            Log.Info("GetCountryCode try to connect Internet ");
            yield return Wait.RealSeconds(CountryOfflineRetrySeconds);
        }
        var transport = World.Current.RequireService<IWebTransport>();
        for (int tries = 1; tries <= 3; tries++)
        {
            Log.Info("Try " + tries);
            var request = transport.SendAsync(WebRequest.Get(CountryLookupUrl));
            yield return Wait.Until(() => request.IsCompleted);
            WebResponse? answer = request.IsCompletedSuccessfully ? request.GetAwaiter().GetResult() : null;
            if (answer is { IsSuccess: true } && TryStoreCountry(answer.BodyText))
                yield break;
            Log.Error("Detect country code end Fail");
            string? error = answer?.Error ?? request.Exception?.GetBaseException().Message;
            if (!string.IsNullOrEmpty(error))
                Log.Error(error);
        }
    }

    /// <summary>Reads the code from the answer and stores it while none is stored; false when nothing was stored.</summary>
    internal bool TryStoreCountry(string answer)
    {
        if (UserData.SINGLE.Value is not { } single)
            return false;
        foreach (var piece in answer.Trim().Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!piece.Contains("countryCode", StringComparison.Ordinal))
                continue;
            var halves = piece.Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (halves.Length < 2)
                continue;
            string code = halves[1].Replace("\"", "").Trim().TrimEnd('}').Trim();
            if (code.Length == 0 || !string.IsNullOrEmpty(single.CountryAutoDetect))
                continue;
            single.CountryAutoDetect = code;
            CheckSetRedBloodForUS();
            GetCultureInfo();
            return true;
        }
        return false;
    }

    /// <summary>Red blood on for a fresh player in the US, unless the settings already say otherwise.</summary>
    public static void CheckSetRedBloodForUS()
    {
        if (
            UserData.SETTING.Value?.DicDataSetting is not { } map
            || map.ContainsKey(SettingType.RedBlood)
            || UserData.SINGLE.Value is not { MissionRetryTime: { Count: 0 } } single
            || single.CountryAutoDetect is not ("US" or "USA")
        )
            return;
        SettingDataStatic.SetDataStatic(SettingType.RedBlood, 0, true);
        map[SettingType.RedBlood] = 0;
    }

    /// <summary>
    /// Reloads the main base with the data in memory: the music stops and the top bar runs its authored
    /// "ReloadMainBase" action. Used after a graphics change and after missing art was downloaded.
    /// </summary>
    public static void RestartGame()
    {
        SoundManager.Instance?.StopBGM();
        Rules.UnlockOnMissionProgress.ForgetReachedCheckpoint(); // the progress in memory may be another one now
        TopView.CurrentTop?.Action(ReloadMainBaseAction);
    }

    public const string ReloadMainBaseAction = "ReloadMainBase";

    /// <summary>Free bytes of the data folder's volume; unbounded when the host has no folder or it cannot be read.</summary>
    public static long FreeSpaceBytes()
    {
        string? folder = World.CurrentOrNull?.GetService<HostContext>()?.DataFolder;
        if (string.IsNullOrEmpty(folder))
            return long.MaxValue / 2;
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return long.MaxValue / 2;
        }
    }
}
