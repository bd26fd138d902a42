using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine.Scenes;

/// <summary>
/// The default state copy of a component, planned once per type by reflection (copying is not a per-frame path).
/// It takes every instance field that the component's own types declare, below the engine's base types:
/// <list type="bullet">
/// <item>values and strings are copied; references to objects and components are remapped into the copy when
/// they point inside the copied tree and kept when they point outside;</item>
/// <item>arrays and <see cref="List{T}"/> become new collections, their elements remapped the same way;</item>
/// <item><see cref="ICopyable"/> values (such as <see cref="PersistentEvent"/>) copy themselves;</item>
/// <item>structs that hold references are remapped field by field;</item>
/// <item>events and closures are run-time listeners and are not copied; a delegate to a static method is kept and
/// one bound to a copied object is re-bound to its copy;</item>
/// <item>an object of a non-public type (run-time machinery such as a physics body) is not copied: the copy
/// keeps what its initialiser gave it, and builds its own when it wakes;</item>
/// <item>other objects (assets, data rows, world services) are shared with the original, except in a read-only
/// field, which keeps the copy's own instance; <see cref="NotCopiedAttribute"/> opts any field out.</item>
/// </list>
/// </summary>
internal static class ComponentCopier
{
    enum Kind
    {
        Value, // copied as it stands (also shared references)
        Reference, // an engine object: remapped
        Dynamic, // object or interface typed: decided by the value at copy time
        Array,
        List,
        Copyable,
        Struct, // a struct with remappable fields inside
        Delegate,
    }

    readonly record struct FieldPlan(FieldInfo Field, Kind Kind, bool Own);

    static readonly Dictionary<Type, FieldPlan[]> plans = [];
    static readonly Dictionary<Type, bool> staticHolders = [];

    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void CopyFields(Component source, Component target, ICopyMap map)
    {
        if (source.GetType() != target.GetType())
            throw new ArgumentException($"Cannot copy a {source.GetType().Name} onto a {target.GetType().Name}.");
        Apply(PlanFor(source.GetType(), isComponent: true), source, target, map);
    }

    static void Apply(FieldPlan[] plan, object source, object target, ICopyMap map)
    {
        foreach (var (field, kind, own) in plan)
        {
            object? value = field.GetValue(source);
            object? mine = field.GetValue(target);
            field.SetValue(target, Convert(value, mine, kind, own, field.FieldType, map));
        }
    }

    static object? Convert(object? value, object? mine, Kind kind, bool own, Type type, ICopyMap map)
    {
        switch (kind)
        {
            case Kind.Value:
                return own ? mine : value;
            case Kind.Reference:
                return map.Resolve((EngineObject?)value);
            case Kind.Dynamic:
                return value switch
                {
                    EngineObject o => map.Resolve(o),
                    ICopyable c => c.CopyWith(map),
                    _ => own ? mine : value,
                };
            case Kind.Copyable:
                return ((ICopyable?)value)?.CopyWith(map);
            case Kind.Array:
            {
                if (value is not Array a)
                    return null;
                var copy = (Array)a.Clone();
                var elementKind = KindOf(type.GetElementType()!);
                if (elementKind != Kind.Value)
                    for (int i = 0; i < copy.Length; i++)
                        copy.SetValue(
                            Convert(copy.GetValue(i), null, elementKind, false, type.GetElementType()!, map),
                            i
                        );
                return copy;
            }
            case Kind.List:
            {
                if (value is not IList list)
                    return null;
                var elementType = type.GetGenericArguments()[0];
                var elementKind = KindOf(elementType);
                // A read-only list keeps its own instance (others may hold it) and is refilled.
                var copy =
                    own && mine is IList mineList ? mineList : (IList)Activator.CreateInstance(type, list.Count)!;
                copy.Clear();
                foreach (var item in list)
                    copy.Add(
                        elementKind == Kind.Value ? item : Convert(item, null, elementKind, false, elementType, map)
                    );
                return copy;
            }
            case Kind.Struct:
            {
                if (value is null)
                    return null;
                object boxed = value; // a boxed copy of the struct, remapped in place
                Apply(PlanFor(type, isComponent: false), value, boxed, map);
                return boxed;
            }
            case Kind.Delegate:
                return CopyDelegate((Delegate?)value, (Delegate?)mine, map);
            default:
                return value;
        }
    }

    static Delegate? CopyDelegate(Delegate? value, Delegate? mine, ICopyMap map)
    {
        if (value is null)
            return mine;
        Delegate? result = null;
        foreach (var entry in value.GetInvocationList())
        {
            object? target = entry.Target;
            Delegate? kept = null;
            if (target is null || IsStaticHolder(target))
                kept = entry;
            else if (target is EngineObject o)
            {
                var mapped = map.Resolve(o);
                kept = ReferenceEquals(mapped, o)
                    ? entry
                    : Delegate.CreateDelegate(entry.GetType(), mapped, entry.Method);
            }
            // Anything else is a closure over the original's state: not copied.
            if (kept is not null)
                result = Delegate.Combine(result, kept);
        }
        return result ?? mine;
    }

    /// <summary>True for the instance that the compiler makes to hold lambdas that capture nothing.</summary>
    internal static bool IsStaticHolder(object target)
    {
        var type = target.GetType();
        if (staticHolders.TryGetValue(type, out bool result))
            return result;
        result =
            type.IsDefined(typeof(CompilerGeneratedAttribute), false)
            && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0;
        staticHolders[type] = result;
        return result;
    }

    static FieldPlan[] PlanFor(Type type, bool isComponent)
    {
        if (plans.TryGetValue(type, out var plan))
            return plan;
        var list = new List<FieldPlan>();
        for (Type? t = type; t is not null && !(isComponent && IsEngineBase(t)); t = t.BaseType)
        {
            var events = new HashSet<string>();
            foreach (var e in t.GetEvents(Declared))
                events.Add(e.Name);
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsDefined(typeof(NotCopiedAttribute), false) || f.IsLiteral)
                    continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType) && events.Contains(f.Name))
                    continue; // an event's subscribers are run-time listeners
                if (IsMachinery(f.FieldType))
                    continue;
                bool backing = f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);
                bool own = f.IsInitOnly && !backing && !f.FieldType.IsValueType && f.FieldType != typeof(string);
                list.Add(new FieldPlan(f, KindOf(f.FieldType), own));
            }
        }
        plan = [.. list];
        plans[type] = plan;
        return plan;
    }

    /// <summary>
    /// An object of a type that no author can name (not public: a body, a shape, a set of bindings) is run-time
    /// machinery of one instance; so is a collection of them. Sharing it would tie the copy to the original.
    /// </summary>
    static bool IsMachinery(Type type)
    {
        if (type.IsArray)
            return IsMachinery(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsMachinery(type.GetGenericArguments()[0]);
        return type.IsClass
            && !type.IsVisible
            && !typeof(EngineObject).IsAssignableFrom(type)
            && !typeof(Delegate).IsAssignableFrom(type)
            && !typeof(ICopyable).IsAssignableFrom(type);
    }

    static bool IsEngineBase(Type t) =>
        t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform) || t == typeof(EngineObject);

    static Kind KindOf(Type type)
    {
        if (typeof(EngineObject).IsAssignableFrom(type))
            return Kind.Reference;
        if (typeof(Delegate).IsAssignableFrom(type))
            return Kind.Delegate;
        if (typeof(ICopyable).IsAssignableFrom(type) && !type.IsValueType)
            return Kind.Copyable;
        if (type.IsArray && type.GetArrayRank() == 1)
            return Kind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Kind.List;
        if (type == typeof(object) || type.IsInterface)
            return Kind.Dynamic;
        if (type.IsValueType && !type.IsPrimitive && !type.IsEnum && NeedsRemap(type, depth: 0))
            return Kind.Struct;
        return Kind.Value;
    }

    // A struct needs a field-wise copy only if something inside it can point into the tree.
    static bool NeedsRemap(Type structType, int depth)
    {
        if (depth > 4)
            return false;
        foreach (var f in structType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (ft == structType || ft.IsPrimitive || ft.IsEnum || ft == typeof(string) || ft.IsPointer)
                continue;
            if (ft.IsValueType)
            {
                if (NeedsRemap(ft, depth + 1))
                    return true;
            }
            else if (KindOf(ft) != Kind.Value)
                return true;
        }
        return false;
    }
}
