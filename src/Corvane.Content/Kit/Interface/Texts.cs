namespace Corvane.Content.Kit.Interface;

/// <summary>
/// The localisation hook of the kit: every label is a text key turned into words here, so no sentence lives in a
/// layout. Until the game's localisation installs its own resolver, a key shows as itself (which the content check
/// reports as a raw key).
/// </summary>
public static class Texts
{
    static Func<string, string> resolver = static key => key;

    public static Func<string, string> Resolver
    {
        get => resolver;
        set => resolver = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static string Resolve(string key) => string.IsNullOrEmpty(key) ? "" : resolver(key);
}
