using Corvane.Engine.Scenes;

namespace Corvane.Engine.Device;

/// <summary>Flushes the world's preferences when the game quits (also through the window's close button).</summary>
internal sealed class PreferencesFlusher : Behaviour
{
    public Preferences? Preferences { get; set; }

    protected internal override void OnApplicationQuit() => Flush();

    protected internal override void OnDestroy() => Flush();

    void Flush()
    {
        try
        {
            Preferences?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save preferences: {e.Message}");
        }
    }
}
