using Corvane.Engine;
using Corvane.Framework.Actions.Commands;

namespace Corvane.Framework.Actions;

/// <summary>
/// The game functions that "C#Function" lines call by type and function name. A function takes no arguments and may
/// report one result with <see cref="SetResult"/> while it runs. Functions are registered by name, never found by
/// reflection, so a script reaches only what the game has chosen to offer.
/// </summary>
public static class BaseGraphFunction
{
    static readonly Dictionary<string, Dictionary<string, System.Action>> functions = new(StringComparer.Ordinal);

    /// <summary>The command whose function call is in progress; null outside a call.</summary>
    static CmdBaseReturn? cmdFunction;

    /// <summary>Offers <paramref name="function"/> to scripts as <paramref name="functionName"/> of <paramref name="type"/>
    /// (a type's full name).</summary>
    public static void Register(string type, string functionName, System.Action function)
    {
        if (!functions.TryGetValue(type, out var byName))
            functions[type] = byName = new Dictionary<string, System.Action>(StringComparer.Ordinal);
        byName[functionName] = function;
    }

    public static void Unregister(string type, string functionName)
    {
        if (functions.TryGetValue(type, out var byName) && byName.Remove(functionName) && byName.Count == 0)
            functions.Remove(type);
    }

    /// <summary>Calls the function with <paramref name="command"/> receiving its result; false, with a log, when
    /// there is no such type or function.</summary>
    public static bool InvokeStaticFunction(string type, string functionName, CmdBaseReturn command)
    {
        if (!functions.TryGetValue(type, out var byName))
        {
            Log.Error("Graph C# not found: " + type);
            return false;
        }
        if (!byName.TryGetValue(functionName, out var function))
        {
            Log.Error("Graph C# function not found: " + functionName);
            return false;
        }
        cmdFunction = command;
        try
        {
            function();
        }
        finally
        {
            cmdFunction = null;
        }
        return true;
    }

    /// <summary>Hands the result to the command whose call is in progress; nothing outside a call.</summary>
    public static void SetResult(object? value) => cmdFunction?.SetReturn(value);

    /// <summary>Appends the function names registered for the type's full name (for authoring tools).</summary>
    public static void GetListFunction(Type type, List<string> list)
    {
        if (type.FullName is { } name && functions.TryGetValue(name, out var byName))
            list.AddRange(byName.Keys);
    }
}
