using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Sounds;

/// <summary>Registers a screen's music clip for the sound manager's screen-music sections; the first of a name wins.</summary>
public sealed class MusicByUIDependence : Behaviour
{
    public string SectionUI = "";
    public AudioClip? BGMAudio;

    protected override void Awake()
    {
        if (BGMAudio is not null)
            SoundManager.DicSectionBGMAudio.TryAdd(SectionUI, BGMAudio);
    }
}
