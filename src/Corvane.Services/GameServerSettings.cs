namespace Corvane.Services;

/// <summary>
/// Where the game's logic server is and the key it shares for payload hashes. The defaults keep every command on the
/// local server in this process; the environment variables point a build at a real one.
/// </summary>
public static class GameServerSettings
{
    /// <summary>The key the local server and this build agree on unless a setting says otherwise.</summary>
    public const int DefaultHashKey = 0x2C6E_57B1;

    public const string UrlVariable = "CORVANE_GAME_SERVER_URL";
    public const string HashKeyVariable = "CORVANE_GAME_SERVER_HASH_KEY";

    /// <summary>A logic-server origin that replaces the build flavour's; null keeps the flavour's.</summary>
    public static string? LogicServerUrl;

    /// <summary>Reads the two variables; a key that is not a whole number keeps the default.</summary>
    public static void LoadFromEnvironment()
    {
        if (Environment.GetEnvironmentVariable(UrlVariable) is { Length: > 0 } url)
            LogicServerUrl = url.TrimEnd('/');
        if (
            Environment.GetEnvironmentVariable(HashKeyVariable) is { Length: > 0 } key
            && int.TryParse(key, System.Globalization.CultureInfo.InvariantCulture, out int value)
        )
            Fhash.HASH_KEY_COMMAND = value;
    }
}
