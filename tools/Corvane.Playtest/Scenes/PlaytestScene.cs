using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Scenes;

/// <summary>
/// A developer scene that both hosts can open. It builds itself into a fresh world from a seed, and names the
/// values a script can expect (scene.KEY).
/// </summary>
abstract class PlaytestScene
{
    public abstract string Name { get; }

    /// <summary>Builds the scene into a world whose engine modules are installed.</summary>
    public abstract void Build(World world, ulong seed);

    /// <summary>The values a script can read, in a stable order.</summary>
    public abstract IEnumerable<(string Key, string Value)> Values();

    public bool TryGetValue(string key, out string value)
    {
        foreach (var (k, v) in Values())
            if (k == key)
            {
                value = v;
                return true;
            }
        value = "";
        return false;
    }
}
