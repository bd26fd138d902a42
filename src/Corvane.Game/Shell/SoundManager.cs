using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>The sound manager: interface, battle and music sounds.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The interface sound of a button that moves on.</summary>
    public const string ButtonAdvance = "ui_button_advance";

    public static SoundManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Loads the battle clip folders, each once.</summary>
    public void LoadSoundBattle() => Pending.Work();

    /// <summary>Caches the region's battle music bundle data.</summary>
    public void LoadBGMToCache(int regionId) => Pending.Work();

    /// <summary>Plays an interface sound when sound effects are on.</summary>
    public void PlaySFXUI(string soundId, bool loop = false, float pitch = 1, float delay = -1) => Pending.Work();

    /// <summary>Forgets every cached battle music bundle.</summary>
    public void UnloadBGMCached() => Pending.Work();
}
