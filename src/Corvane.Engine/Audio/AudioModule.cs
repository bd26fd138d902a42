using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>Installs the world's <see cref="AudioMixer"/>, which moves sound state on at the start of each frame.</summary>
public static class AudioModule
{
    public static AudioMixer Install(World world)
    {
        var mixer = new AudioMixer();
        world.SetService(mixer);
        world.AddSystem(FramePhase.Input, mixer);
        return mixer;
    }
}
