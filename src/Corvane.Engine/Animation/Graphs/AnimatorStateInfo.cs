namespace Corvane.Engine.Animation.Graphs;

/// <summary>
/// A state's playback as seen at one moment: which state (name, full path "Layer.State" and tag hashes),
/// normalised time (0 at entry, 1 after one pass, growing past 1), length in seconds and speeds.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(
        AnimatorState state,
        int fullPathHash,
        float normalizedTime,
        float length,
        float speedMultiplier,
        bool loop
    )
    {
        Name = state.Name;
        ShortNameHash = state.NameHash;
        FullPathHash = fullPathHash;
        TagHash = state.TagHash;
        Tag = state.Tag;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = state.Speed;
        SpeedMultiplier = speedMultiplier;
        Loop = loop;
    }

    /// <summary>The state's name, or null when nothing plays.</summary>
    public string? Name { get; }

    public string? Tag { get; }

    public int ShortNameHash { get; }

    public int FullPathHash { get; }

    public int TagHash { get; }

    public float NormalizedTime { get; }

    public float Length { get; }

    public float Speed { get; }

    public float SpeedMultiplier { get; }

    public bool Loop { get; }

    /// <summary>Whether this is the state of that name, short ("Run") or full ("Base.Run").</summary>
    public bool IsName(string name)
    {
        if (Name is null)
            return false;
        int h = Graphs.NameHash.Of(name);
        return (h == ShortNameHash && name == Name) || h == FullPathHash;
    }

    public bool IsTag(string tag) => Tag is not null && tag == Tag;
}
