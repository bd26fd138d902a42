namespace Corvane.Engine.Animation.Graphs;

/// <summary>The 32-bit hash of state, tag and parameter names (FNV-1a over UTF-16 code units): stable across runs.</summary>
internal static class NameHash
{
    public static int Of(string? name)
    {
        if (name is null)
            return 0;
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return (int)h;
    }
}
