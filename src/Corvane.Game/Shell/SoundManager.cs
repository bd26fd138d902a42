using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>The sound manager: interface, battle and music sounds.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>Loads the battle clip folders, each once.</summary>
    public void LoadSoundBattle() => Pending.Work();

    /// <summary>Caches the region's battle music bundle data.</summary>
    public void LoadBGMToCache(int regionId) => Pending.Work();

    /// <summary>Forgets every cached battle music bundle.</summary>
    public void UnloadBGMCached() => Pending.Work();
}
