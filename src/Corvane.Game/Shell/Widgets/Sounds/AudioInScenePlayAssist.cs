using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;

namespace Corvane.Game.Shell.Widgets.Sounds;

/// <summary>Routes a scene's audio source through the game's mixer and switches it with the sound-effects setting.</summary>
public sealed class AudioInScenePlayAssist : Behaviour
{
    public AudioSource? Source;

    /// <summary>The effects switch last applied.</summary>
    public bool IsCanPlay;

    protected override void Awake()
    {
        Source ??= GetComponent<AudioSource>();
        if (Source is null || SoundManager.Instance is not { } manager)
            return;
        Source.Output = manager.OutputGroup;
        IsCanPlay = SettingDataStatic.IsSoundEffectOn;
        Source.Enabled = IsCanPlay;
    }

    protected override void Update()
    {
        if (Source is null || SettingDataStatic.IsSoundEffectOn == IsCanPlay)
            return;
        IsCanPlay = SettingDataStatic.IsSoundEffectOn;
        Source.Enabled = IsCanPlay;
    }
}
