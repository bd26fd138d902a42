using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Actors;
using Corvane.Game.Tables.Heroes;

namespace Corvane.Game.Shell;

/// <summary>Plays the game's music and sound effects.</summary>
public class SoundManager : Behaviour
{
    static SoundManager? instance;

    /// <summary>Screen music clips by section name; the first registration of a name wins.</summary>
    public static readonly Dictionary<string, AudioClip> DicSectionBGMAudio = new(StringComparer.Ordinal);

    /// <summary>The mixer group every game sound plays through.</summary>
    public AudioMixerGroup? OutputGroup;

    public static SoundManager? Instance
    {
        get => instance ? instance : null;
        protected set => instance = value;
    }

    protected override void Awake() => Instance = this;

    /// <summary>Loads the battle clip folders, each once.</summary>
    public void LoadSoundBattle() => Pending.Work();

    /// <summary>Caches the region's battle music bundle data.</summary>
    public void LoadBGMToCache(int regionId) => Pending.Work();

    /// <summary>Forgets every cached battle music bundle.</summary>
    public void UnloadBGMCached() => Pending.Work();

    /// <summary>A clip from a bundle at a position; a delay of -1 is none.</summary>
    public void PlaySFX3DCDN(AudioClip clip, Vector3 pos, bool loop, float pitch, float delay) => Pending.Work();

    /// <summary>A 2D voice or body sound of a human of that gender.</summary>
    public void PlaySFXHuman2D(SoundsID id, Human? human, Gender gender) => Pending.Work();

    /// <summary>An interface sound; a delay of -1 is none.</summary>
    public void PlaySFXUI(SoundsID id, bool loop, float pitch, float delay) => Pending.Work();

    public void PlaySFX2D(SoundsID id, bool loop, float pitch, float delay) => Pending.Work();

    /// <summary>A clip from a scene or a bundle without position; a delay of -1 is none.</summary>
    public void PlaySFX2DCDN(AudioClip clip, bool loop, float pitch, float delay) => Pending.Work();

    /// <summary>Plays a random battle track and ambient of the region's music bundle.</summary>
    public void PlayRegionBattleMusic(int regionID) => Pending.Work();

    public void SetMasterVolume(float value) => Pending.Work();

    /// <summary>Sets the music and ambient volumes at once.</summary>
    public void QuicksetSilentBackground(float volume) => Pending.Work();

    /// <summary>A sound at a position on the first idle 3D source; a delay of -1 is none.</summary>
    public void PlaySFX3D(SoundsID id, Vector3 position, bool loop, float pitch, float delay) => Pending.Work();

    /// <summary>One of the variants registered for the id, at a position.</summary>
    public void PlaySFXObject3D(SoundsID id, Vector3 position) => Pending.Work();

    /// <summary>The boss warning and a boss track.</summary>
    public void PlayBattleBossMusic() => Pending.Work();
}
