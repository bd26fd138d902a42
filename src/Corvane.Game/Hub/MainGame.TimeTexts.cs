using System.Globalization;
using Corvane.Framework.Utils;
using Corvane.Game.Player;
using Corvane.Game.Shell;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>
    /// Seconds as a countdown: whole days from a day on, else hours, minutes and seconds each with its word. With
    /// <paramref name="checkInternetConnection"/>, no verified online time shows the empty clock.
    /// </summary>
    public static string GetFormatClockFromSeconds(long intervalToExpire, bool checkInternetConnection = false)
    {
        if (checkInternetConnection && !IsOnlineAndServerTime)
            return Constants.NoInternetEmptyTimeText;
        long s = intervalToExpire;
        var culture = CultureInfo.InvariantCulture;
        if (s >= SECONDS_PER_DAY)
        {
            long d = s / SECONDS_PER_DAY;
            return string.Format(culture, "{0}{1}", d, Localize(d == 1 ? "FORMATTIME_DAY" : "FORMATTIME_DAYS"));
        }
        long h = s / 3600;
        long m = s % 3600 / 60;
        long c = s % 60;
        if (h >= 1)
            return string.Format(
                culture,
                "{0:D2}{1}:{2:D2}{3}:{4:D2}{5}",
                h,
                Localize("FORMATTIME_HOUR"),
                m,
                Localize("FORMATTIME_MIN"),
                c,
                Localize("FORMATTIME_SEC")
            );
        if (m >= 1)
            return string.Format(
                culture,
                "{0:D2}{1}:{2:D2}{3}",
                m,
                Localize("FORMATTIME_MIN"),
                c,
                Localize("FORMATTIME_SEC")
            );
        if (c < 0)
            return "";
        return string.Format(culture, "00:{0:D2}{1}", c, Localize("FORMATTIME_SEC"));
    }

    /// <summary>"Expires in" and the countdown to the end, upper-case.</summary>
    public static string GetStringExpireIn(long timestampStart, long timestampEnd) =>
        (Localize("EXPIRES_IN") + " " + GetFormatClockFromSeconds(timestampEnd - timestampStart)).ToUpperInvariant();

    /// <summary>The UI user event of that name; 0 when the text names none.</summary>
    public static UI_USER_EVENTS GetUserEventTypeFromString(string text) =>
        Enum.TryParse(text, ignoreCase: false, out UI_USER_EVENTS value) && Enum.GetName(value) == text ? value : 0;

    /// <summary>The country detected for the player; empty without the single-values record.</summary>
    public static string GetDetectedCountryCode() => UserData.SINGLE.Value?.CountryAutoDetect ?? "";

    /// <summary>The player's language; English while none is chosen.</summary>
    public static LANGUAGE GetCurrentLanguage() =>
        UserData.SINGLE.Value is { } single && single.LangCurrent != LANGUAGE.ACCEPT ? single.LangCurrent : LANGUAGE.EN;
}
