using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>Installs the world's <see cref="AudioMixer"/>, which moves sound state on at the start of each frame.</summary>
public static class AudioModule
{
    /// <summary>Adds the mixer and its frame system; a second call gives the same mixer, as the other modules do.</summary>
    public static AudioMixer Install(World world)
    {
        var existing = world.GetService<AudioMixer>();
        if (existing is not null)
            return existing;
        var mixer = new AudioMixer();
        world.SetService(mixer);
        world.AddSystem(FramePhase.Input, mixer);
        return mixer;
    }
}
