namespace Corvane.Engine.Audio;

public enum AudioSourceState
{
    Stopped,

    /// <summary>Waiting out a delayed start; counts as playing.</summary>
    Delayed,

    Playing,
    Paused,
}
