using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Sounds;

/// <summary>Ties a looping source's pitch to the game's time scale: half pitch in slow motion, silent while paused.</summary>
public sealed class AudioLoopAssistant : Behaviour
{
    public AudioSource? Source;

    protected override void Update() => UpdateByTimeScale();

    public void UpdateByTimeScale()
    {
        if (Source is not null)
            Source.Pitch = Time.TimeScale;
    }
}
