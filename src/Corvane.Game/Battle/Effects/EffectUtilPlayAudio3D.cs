using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Screens;
using Corvane.Game.Shell;

namespace Corvane.Game.Battle.Effects;

/// <summary>Plays a sound where an effect stands, through the sound manager, or on its own source without one.</summary>
public sealed class EffectUtilPlayAudio3D : Behaviour
{
    public bool PlayOnEnable;
    public AudioClip? audioClip;
    public bool isLoop;
    public AudioSource? audioSource;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            PlayAudio();
    }

    // A looping sound stops with its effect: the sound manager's sources outlive the scene, so a fire's crackle
    // would otherwise go on after the battle has left.
    protected override void OnDisable()
    {
        if (isLoop)
            StopAudio();
    }

    public void PlayAudio(AudioClip? clip = null)
    {
        if (clip is not null)
            audioClip = clip;
        if (!SettingDataStatic.IsSoundEffectOn || audioClip is null)
            return;
        if (SoundManager.Instance is { } sounds)
        {
            sounds.PlaySFX3DCDN(audioClip, Transform.Position, isLoop, 1, -1);
            return;
        }
        if (audioSource is null || !audioSource)
        {
            var holder = new SceneObject(SceneObject.World, "AudioSource");
            holder.Transform.SetParent(Transform, worldPositionStays: false);
            audioSource = holder.AddComponent<AudioSource>();
        }
        audioSource.Clip = audioClip;
        audioSource.Loop = isLoop;
        audioSource.Play();
    }

    public void StopAudio()
    {
        if (audioClip is not null && SoundManager.Instance is { } sounds)
            sounds.StopSFX3DCDN(audioClip, false);
        else if (audioSource is not null && audioSource)
            audioSource.Stop();
    }
}
