namespace Corvane.Engine.Scenes;

/// <summary>While an object is copied: the copy of each object and component of the copied tree.</summary>
public interface ICopyMap
{
    /// <summary>The copy of <paramref name="source"/> if it lies inside the copied tree, otherwise <paramref name="source"/> itself.</summary>
    EngineObject? Resolve(EngineObject? source);

    /// <summary>Typed <see cref="Resolve"/>: a reference inside the tree remaps, one outside is kept.</summary>
    T? Map<T>(T? source)
        where T : EngineObject => (T?)Resolve(source);
}
