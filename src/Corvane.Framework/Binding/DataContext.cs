namespace Corvane.Framework.Binding;

/// <summary>The value store of one data-bind context. Keys compare ordinally; values are replaced, never removed.</summary>
public sealed class DataContext
{
    readonly Dictionary<string, object> activeBinds = new(StringComparer.Ordinal);

    public event Action<string> contextChanged = static _ => { };

    /// <summary>An absent key throws: callers test <see cref="ContainsKey"/> first. Writing null is ignored.</summary>
    public object? this[string key]
    {
        get => activeBinds[key];
        set
        {
            if (value is null)
                return;
            activeBinds[key] = value;
            // Told also when the value equals the old one: a repeated command is carried out again.
            contextChanged(key);
        }
    }

    public bool ContainsKey(string key) => activeBinds.ContainsKey(key);
}
