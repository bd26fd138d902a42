using System.Globalization;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Game.Online;
using Corvane.Game.Player;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Preference key of this install's device id; a desktop has no platform id, so one is drawn per install.</summary>
    public const string DeviceIdKey = "device_install_id";

    /// <summary>The platform's device id as hexadecimal text; empty when there is none.</summary>
    static string ReadPlatformDeviceId()
    {
        var world = World.Current;
        if (world.GetService<Preferences>() is not { } prefs)
            return "";
        string id = prefs.GetString(DeviceIdKey);
        if (id.Length > 0)
            return id;
        // An install's identity comes from the host's entropy: the world's random follows the host's seed, which
        // is the same on every install, and would give every player the same device.
        ulong value = BitConverter.ToUInt64(world.RequireService<HostContext>().Entropy(8));
        id = Helper.ULongToBase16(value);
        prefs.SetString(DeviceIdKey, id);
        return id;
    }

    /// <summary>The device id read as a 64-bit hexadecimal number plus the clock's UTC timestamp, in base 62.</summary>
    public static string GetDeviceID()
    {
        string id = ReadPlatformDeviceId();
        if (string.IsNullOrEmpty(id))
            return "";
        if (!ulong.TryParse(id, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong value))
            return "";
        return Helper.ULongToBase62(unchecked(value + (ulong)TimeController.GetTimestampFromRealTime_UTC()));
    }

    /// <summary>The stored user id, made from the device id at its first use.</summary>
    public static string GetUserID()
    {
        if (UserData.SINGLE.Value is not { } single)
            return GetDeviceID();
        if (!string.IsNullOrEmpty(single.UserGameID))
            return single.UserGameID;
        single.UserGameID = GetDeviceID();
        return single.UserGameID;
    }

    /// <summary>The stored mail id: the user id, "_" and the Unix seconds of the first play.</summary>
    public static string GetUserMailID()
    {
        if (UserData.SINGLE.Value is not { } single)
            return "";
        if (!string.IsNullOrEmpty(single.UserMailID))
            return single.UserMailID;
        single.UserMailID =
            GetUserID()
            + "_"
            + TimeController
                .GetTimestampFromDateTime_UTC(single.TimeFirstPlayingGame)
                .ToString(CultureInfo.InvariantCulture);
        return single.UserMailID;
    }

    /// <summary>The cloud user id of the live-operations client, read now; null before sign-in.</summary>
    public static string? GetUserIDFromCloud() => DatabaseServer.Instance?.CloudUID;

    /// <summary>The platform advertising id; a desktop has none, so empty text.</summary>
    public static string GetAndroidAdvertiserId() => "";
}
