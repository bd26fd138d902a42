/*
 * Reads and writes single strings through the current world's preference store, looked up anew on
 * each call.
 */
using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>Texts kept in the preference store by key; a failure is logged and answered with the empty value.</summary>
public static class LocalDataPref
{
    /// <summary>
    /// An absent world, store or key gives "" without a log line, so a caller cannot tell it from a
    /// stored empty text; only the two exception types caught below are logged.
    /// </summary>
    public static string LoadData(string key)
    {
        try
        {
            return World.CurrentOrNull?.GetService<Preferences>() is { } prefs && prefs.HasKey(key)
                ? prefs.GetString(key)
                : "";
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            Log.Warning("LocalDataPref.LoadData " + key + ": " + e.Message);
            return "";
        }
    }

    public static bool SaveData(string key, string value)
    {
        if (World.CurrentOrNull?.GetService<Preferences>() is not { } prefs)
        {
            Log.Warning("LocalDataPref.SaveData " + key + ": no preference store");
            return false;
        }
        prefs.SetString(key, value);
        return true;
    }
}
