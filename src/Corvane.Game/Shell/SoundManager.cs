using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell;

/// <summary>Plays every sound and music section of the game.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance { get; private set; }

    protected override void Awake() => Instance ??= this;

    /// <summary>An interface sound, heard at once whatever the game's time scale.</summary>
    public static void PlaySFXUI(SoundsID id) => Pending.Work();

    /// <summary>A flat sound on a 2D source.</summary>
    public static void PlaySFX2D(SoundsID id) => Pending.Work();

    public static void StopBGM() => Pending.Work();
}
