using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device;

/// <summary>Flushes the world's preferences when the game quits (also through the window's close button).</summary>
internal sealed class PreferencesFlusher : Behaviour
{
    public Preferences? Preferences { get; set; }

    protected internal override void OnApplicationQuit() => Flush(Preferences);

    protected internal override void OnDestroy() => Flush(Preferences);

    /// <summary>Writes what changed; a disk that refuses it is a warning, and the values stay to be written later.</summary>
    internal static void Flush(Preferences? preferences)
    {
        try
        {
            preferences?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save preferences: {e.Message}");
        }
    }
}
