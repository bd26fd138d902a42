/*
 * Reflects over a behaviour type on its first request, combines the hooks it overrides into one
 * flags value, and answers later requests from a static cache.
 */
using System.Reflection;

namespace Corvane.Engine.Scenes;

/// <summary>Finds, once per type, which per-frame hooks a behaviour overrides.</summary>
internal static class HookTable
{
    static readonly Dictionary<Type, BehaviourHooks> cache = [];

    public static BehaviourHooks For(Type type)
    {
        if (cache.TryGetValue(type, out var hooks))
            return hooks;
        hooks = BehaviourHooks.None;
        if (Overrides(type, nameof(Behaviour.Update)))
            hooks |= BehaviourHooks.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate)))
            hooks |= BehaviourHooks.LateUpdate;
        if (Overrides(type, nameof(Behaviour.FixedUpdate)))
            hooks |= BehaviourHooks.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.Start)))
            hooks |= BehaviourHooks.Start;
        cache[type] = hooks;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        // The empty parameter list keeps an overload that takes arguments from matching.
        var m = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes
        );
        // An override's base definition belongs to an ancestor, so a hook overridden in an
        // intermediate class also counts for its subclasses; a method that hides the hook with
        // `new` is its own base definition and gives false.
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
