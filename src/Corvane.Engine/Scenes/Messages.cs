using System.Reflection;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Calls a method by name on an object's behaviours, with one optional argument. A behaviour without the method
/// is skipped; nobody needs to receive. Messages reach the behaviours of an active object, enabled or not, as
/// direct calls would. Each type and name is looked up once and kept as a compiled call, so a send costs a
/// dictionary look-up per behaviour and allocates nothing beyond boxing the argument.
/// </summary>
public static class Messages
{
    static readonly Dictionary<(Type, string), Action<object, object?>?> cache = [];
    static readonly MethodInfo bindNone = typeof(Messages).GetMethod(
        nameof(BindNone),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;
    static readonly MethodInfo bindOne = typeof(Messages).GetMethod(
        nameof(BindOne),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;
    static readonly MethodInfo bindNoneReturning = typeof(Messages).GetMethod(
        nameof(BindNoneReturning),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;
    static readonly MethodInfo bindOneReturning = typeof(Messages).GetMethod(
        nameof(BindOneReturning),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    public static void Send(SceneObject target, string method, object? argument = null)
    {
        if (!target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.IsDestroyed)
                continue;
            var call = Find(b.GetType(), method);
            if (call is null)
                continue;
            try
            {
                call(b, argument);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"message {method} to {b}");
            }
            if (!target.ActiveInHierarchy)
                return; // a receiver switched the object off
        }
    }

    /// <summary>
    /// The named instance method of <paramref name="type"/> (or a base) taking no argument or one, as a call on
    /// an instance; null if it has none. With several overloads, the one with no argument wins.
    /// </summary>
    internal static Action<object, object?>? Find(Type type, string name)
    {
        if (cache.TryGetValue((type, name), out var call))
            return call;
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? found = null;
        for (Type? t = type; t is not null && found is null; t = t.BaseType)
        {
            foreach (var candidate in t.GetMethods(flags))
            {
                if (candidate.Name != name || candidate.IsGenericMethodDefinition)
                    continue;
                var parameters = candidate.GetParameters();
                if (parameters.Length == 0)
                {
                    found = candidate;
                    break;
                }
                if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef)
                    found ??= candidate;
            }
        }
        call = found is null ? null : Bind(found);
        cache[(type, name)] = call;
        return call;
    }

    static Action<object, object?> Bind(MethodInfo method)
    {
        var owner = method.DeclaringType!;
        var parameters = method.GetParameters();
        var result = method.ReturnType;
        // A returned value is dropped, as a message has no one to hand it to.
        var binder = (parameters.Length, result == typeof(void)) switch
        {
            (0, true) => bindNone.MakeGenericMethod(owner),
            (0, false) => bindNoneReturning.MakeGenericMethod(owner, result),
            (_, true) => bindOne.MakeGenericMethod(owner, parameters[0].ParameterType),
            (_, false) => bindOneReturning.MakeGenericMethod(owner, parameters[0].ParameterType, result),
        };
        return (Action<object, object?>)binder.Invoke(null, [method])!;
    }

    static Action<object, object?> BindNoneReturning<TOwner, TResult>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        return (target, _) => call((TOwner)target);
    }

    static Action<object, object?> BindOneReturning<TOwner, TArg, TResult>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Func<TOwner, TArg, TResult>>();
        return (target, argument) => call((TOwner)target, argument is null ? default! : (TArg)argument);
    }

    static Action<object, object?> BindNone<TOwner>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return (target, _) => call((TOwner)target);
    }

    // A missing argument gives the parameter's default, as a method called with none would see.
    static Action<object, object?> BindOne<TOwner, TArg>(MethodInfo method)
        where TOwner : class
    {
        var call = method.CreateDelegate<Action<TOwner, TArg>>();
        return (target, argument) => call((TOwner)target, argument is null ? default! : (TArg)argument);
    }
}
