using Corvane.Engine.Animation.Clips;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// A kind of character as game code asks for it by asset path: a look and its clips. Each seed gives its own body
/// (built once and kept), so a wave of one kind has no twins; the clips are shared by every body of the kind.
/// </summary>
public sealed class CharacterKind(string name, Look look, IReadOnlyDictionary<string, AnimationClip> clips)
{
    readonly Dictionary<ulong, CharacterModel> models = [];

    public string Name { get; } = name;
    public Look Look { get; } = look;

    /// <summary>The kind's clips by name ("Idle", "Walk", "Attack"...).</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips { get; } = clips;

    public AnimationClip Clip(string clipName) =>
        Clips.TryGetValue(clipName, out var clip)
            ? clip
            : throw new KeyNotFoundException($"The character \"{Name}\" has no clip \"{clipName}\".");

    readonly ulong salt = StableHash(name);

    /// <summary>
    /// The body for a seed, built on first use. The kind's name is mixed into the seed, so seed 3 of walkers and
    /// seed 3 of runners are dressed differently and a mixed wave has no twins.
    /// </summary>
    public CharacterModel Model(ulong seed)
    {
        if (!models.TryGetValue(seed, out var model))
            models[seed] = model = BodyBuilder.Build(Look, seed ^ salt);
        return model;
    }

    /// <summary>FNV-1a over the name: the same in every run, unlike string hash codes.</summary>
    static ulong StableHash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }

    /// <summary>How many bodies have been built and kept.</summary>
    public int BuiltCount => models.Count;
}
