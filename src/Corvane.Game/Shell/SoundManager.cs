using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>Plays every sound and music section of the game.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>Screen music clips by section name; the first registration of a name wins.</summary>
    public static readonly Dictionary<string, AudioClip> DicSectionBGMAudio = new(StringComparer.Ordinal);

    public static SoundManager? Instance { get; private set; }

    /// <summary>The mixer group every game sound plays through.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup;

    protected override void Awake()
    {
        if (Instance is null)
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Plays an interface sound.</summary>
    public void PlaySFXUI(SoundsID id) => Pending.Work();

    /// <summary>Plays a sound without position.</summary>
    public void PlaySFX2D(SoundsID id, bool isLoop, float pitch, float delay) => Pending.Work();

    /// <summary>Plays a clip from a scene or a bundle without position.</summary>
    public void PlaySFX2DCDN(AudioClip clip, bool isLoop, float pitch, float delay) => Pending.Work();
}
