using System.Reflection;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Calls a method by name on an object's behaviours, with one optional argument. A behaviour without the method
/// is skipped; nobody needs to receive. Methods are looked up once per type and name.
/// </summary>
public static class Messages
{
    static readonly Dictionary<(Type, string), MethodInfo?> cache = [];
    static readonly object?[] noArgs = [];

    public static void Send(SceneObject target, string method, object? argument = null)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled)
                continue;
            var m = Find(b.GetType(), method);
            if (m is null)
                continue;
            try
            {
                if (m.GetParameters().Length == 0)
                    m.Invoke(b, noArgs);
                else
                    m.Invoke(b, [argument]);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, $"message {method} to {b}");
            }
        }
    }

    static MethodInfo? Find(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var m))
            return m;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        m = null;
        for (Type? t = type; t is not null && m is null; t = t.BaseType)
            foreach (var candidate in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (candidate.Name == name && candidate.GetParameters().Length <= 1)
                {
                    m = candidate;
                    break;
                }
        cache[(type, name)] = m;
        return m;
    }
}
