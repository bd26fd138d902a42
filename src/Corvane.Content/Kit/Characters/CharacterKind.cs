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

    /// <summary>The body for a seed, built on first use.</summary>
    public CharacterModel Model(ulong seed)
    {
        if (!models.TryGetValue(seed, out var model))
            models[seed] = model = BodyBuilder.Build(Look, seed);
        return model;
    }

    /// <summary>How many bodies have been built and kept.</summary>
    public int BuiltCount => models.Count;
}
