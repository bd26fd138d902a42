using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.Sounds;

/// <summary>Plays a clip through the sound manager when its object is shown, or when an authored event calls it.</summary>
public sealed class UtilPlaySFX2D : Behaviour
{
    public AudioClip? myAudioClip;
    public bool playOnEnable;

    protected override void OnEnable()
    {
        if (playOnEnable)
            PlayMySFX();
    }

    public void PlayMySFX()
    {
        if (SoundManager.Instance is { } manager && myAudioClip is not null)
            manager.PlaySFX2DCDN(myAudioClip, false, 1, -1);
    }
}
