namespace Corvane.Engine.Scenes;

/// <summary>The pairs of one copy, in the order the originals were met (depth-first, components in order).</summary>
internal sealed class CopyMap : ICopyMap
{
    readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);

    public readonly List<(Component source, Component copy)> Components = [];

    public void Add(SceneObject source, SceneObject copy) => copies[source] = copy;

    public void Add(Component source, Component copy)
    {
        copies[source] = copy;
        Components.Add((source, copy));
    }

    public EngineObject? Resolve(EngineObject? source) =>
        source is not null && copies.TryGetValue(source, out var copy) ? copy : source;
}
