using System.Globalization;
using Corvane.Engine;
using Corvane.Framework.Utils;
using Corvane.Game.Localisation;
using Corvane.Game.Online;
using Corvane.Game.Player;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>While set, the remove-ads pack stays on offer and ads are never counted as removed.</summary>
    public static bool IsAlwayShowRemoveAdsPack;

    /// <summary>True when the machine reports no usable network (no reachability).</summary>
    public static bool IsOffline => Reachability() == NetworkReachability.NotReachable;

    /// <summary>True when the player bought the removal of ads and the pack is not forced on offer.</summary>
    public static bool IsRemoveAllAds => !IsAlwayShowRemoveAdsPack && UserData.SINGLE.Value is { IsRemoveAllAds: true };

    /// <summary>True when the player has never completed a purchase.</summary>
    public static bool IsFreeUserNonePaid => UserData.SINGLE.Value is not { CountPurchaseSuccess: >= 1 };

    /// <summary>The record of the player's game-server profile.</summary>
    public static PXVServerUserData PXVServerUserData => UserData.PXV_SERVER_USER_DATA.Value;

    /// <summary>The player's game-server profile, created first when the record has none.</summary>
    public static UserProfile? GetPXVUserProfile
    {
        get
        {
            if (UserData.PXV_SERVER_USER_DATA.Value is { UserProfile: { } profile })
                return profile;
            return UserProfile.GetMyProfile();
        }
    }

    public static string StringFormatManual(int input) => DoubleExtensions.IntToString(input);

    public static string StringFormatManual(long input) => DoubleExtensions.LongToString(input);

    public static string StringFormatManual(float input) => DoubleExtensions.FloatToString(input);

    public static string StringFormatManual(double input) => DoubleExtensions.DoubleToString(input);

    /// <summary>
    /// A localised text template: "key@arg1;arg2" localises the key and fills it with the URL-unescaped arguments; a
    /// line without arguments, or one whose text cannot take them, is localised whole.
    /// </summary>
    public static string GetContentByResourceStringID(string? szContentTemplateLine)
    {
        if (string.IsNullOrEmpty(szContentTemplateLine))
            return "";
        string line = szContentTemplateLine.Trim();
        int at = line.IndexOf('@');
        if (at >= 0)
        {
            string argumentPart = line[(at + 1)..].Trim();
            if (argumentPart.Length > 0)
            {
                string[] args = argumentPart.Split(';');
                for (int i = 0; i < args.Length; i++)
                    args[i] = DecodeSpecialChars(args[i]);
                string format = Localize(line[..at]);
                if (TryFormatString(format, args, out string result))
                    return result;
            }
        }
        return Localize(line);
    }

    /// <summary>Percent-encoded sequences become their characters.</summary>
    public static string DecodeSpecialChars(string? szContentTemplateLine) =>
        string.IsNullOrEmpty(szContentTemplateLine) ? "" : Uri.UnescapeDataString(szContentTemplateLine);

    /// <summary>Fills the composite format with the arguments; a failure is logged and reported as false.</summary>
    public static bool TryFormatString(string format, object[] args, out string result)
    {
        try
        {
            result = string.Format(CultureInfo.InvariantCulture, format, args);
            return true;
        }
        catch (FormatException e)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Cannot format \"{0}\": {1}", format, e.Message));
            result = "";
            return false;
        }
    }

    static string Localize(string key) => LocalizationManager.Instance?.GetLocalizedValue(key) ?? key;
}
