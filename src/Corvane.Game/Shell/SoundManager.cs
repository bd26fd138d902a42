using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>The sound manager.</summary>
public sealed class SoundManager : Behaviour
{
    static SoundManager? instance;

    public static SoundManager? Instance => instance ? instance : null;

    protected override void Awake() => instance = this;

    public void PlayRegionBattleMusic(int regionID) => Pending.Work();

    public void PlaySFX2D(SoundsID id, bool loop, float pitch, float delay) => Pending.Work();

    public void PlaySFXUI(SoundsID id, bool loop, float pitch, float delay) => Pending.Work();

    public void SetMasterVolume(float value) => Pending.Work();

    public void QuicksetSilentBackground(float volume) => Pending.Work();
}
