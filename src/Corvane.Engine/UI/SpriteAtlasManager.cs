namespace Corvane.Engine.UI;

/// <summary>
/// Where the interface asks for an atlas that is not packed with it: a request names the atlas's tag and a
/// callback that takes the atlas, and whoever listens answers it now, later or not at all. An answered atlas stays
/// bound under its tag.
/// </summary>
public static class SpriteAtlasManager
{
    static readonly Dictionary<string, SpriteAtlas> bound = new(StringComparer.Ordinal);

    /// <summary>Raised for every request: the tag, and the callback to hand the atlas to.</summary>
    public static event Action<string, Action<SpriteAtlas?>>? AtlasRequested;

    /// <summary>Asks the listeners for the atlas of <paramref name="tag"/>; false when nobody listens.</summary>
    public static bool Request(string tag)
    {
        if (AtlasRequested is not { } listeners)
            return false;
        listeners(tag, Bind);
        return true;
    }

    /// <summary>The atlas bound under that tag; none before one was handed over or once it is released.</summary>
    public static SpriteAtlas? GetBound(string tag) =>
        bound.TryGetValue(tag, out var atlas) && !atlas.IsReleased ? atlas : null;

    static void Bind(SpriteAtlas? atlas)
    {
        if (atlas is not null)
            bound[atlas.Tag] = atlas;
    }

    /// <summary>Forgets every listener and bound atlas (a new game in the same process).</summary>
    public static void Reset()
    {
        AtlasRequested = null;
        bound.Clear();
    }
}
