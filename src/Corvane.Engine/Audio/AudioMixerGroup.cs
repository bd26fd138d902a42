namespace Corvane.Engine.Audio;

/// <summary>A bus of the mixer (music, effects, voice...) whose volume scales every source sent to it and its sub-groups.</summary>
public sealed class AudioMixerGroup
{
    float volume = 1;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Linear gain, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    public bool Muted { get; set; }

    /// <summary>This group's gain times its parents'; 0 when any is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            float v = 1;
            for (var g = this; g is not null; g = g.Parent)
            {
                if (g.Muted)
                    return 0;
                v *= g.volume;
            }
            return v;
        }
    }

    public override string ToString() => $"AudioMixerGroup {Name}";
}
