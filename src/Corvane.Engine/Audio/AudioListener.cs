using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. The one enabled last is heard through.</summary>
public sealed class AudioListener : Behaviour
{
    AudioMixer? mixer;

    protected internal override void OnEnable()
    {
        mixer = SceneObject.World.GetService<AudioMixer>();
        mixer?.SetListener(this);
    }

    protected internal override void OnDisable() => mixer?.ClearListener(this);
}
