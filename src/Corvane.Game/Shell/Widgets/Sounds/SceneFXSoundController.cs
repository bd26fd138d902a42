using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Screens;

namespace Corvane.Game.Shell.Widgets.Sounds;

/// <summary>
/// Mutes a scene effect's sounds while sound effects are off, and hides the whole effect on low-tier devices.
/// </summary>
public sealed class SceneFXSoundController : Behaviour
{
    [NotCopied]
    AudioSource[] audioSources = [];

    [NotCopied]
    float[] volumes = [];

    [NotCopied]
    bool isSoundOn;

    public IReadOnlyList<AudioSource> AudioSources => audioSources;

    protected override void Awake()
    {
        if (SystemInstall.Instance != null)
        {
            switch (SystemInstall.Performance)
            {
                case GPU_PERFORMANCE.MEDIUM or GPU_PERFORMANCE.HIGH:
                    audioSources = SceneObject.GetComponentsInChildren<AudioSource>();
                    volumes = new float[audioSources.Length];
                    for (int i = 0; i < audioSources.Length; i++)
                        volumes[i] = audioSources[i].Volume;
                    break;
                case GPU_PERFORMANCE.LOW:
                    SceneObject.SetActive(false);
                    break;
            }
        }
        isSoundOn = SettingDataStatic.IsSoundEffectOn;
        CheckSound();
    }

    protected override void Update()
    {
        if (SettingDataStatic.IsSoundEffectOn == isSoundOn)
            return;
        CheckSound();
        isSoundOn = SettingDataStatic.IsSoundEffectOn;
    }

    /// <summary>Mutes every collected source while effects are off, and gives each its own volume back when on.</summary>
    public void CheckSound()
    {
        bool on = SettingDataStatic.IsSoundEffectOn;
        for (int i = 0; i < audioSources.Length; i++)
            if (audioSources[i] != null)
                audioSources[i].Volume = on ? volumes[i] : 0;
    }
}
