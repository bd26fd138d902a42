using System.Reflection;
using System.Reflection.Emit;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>
    /// The resource folders that code loads by name and nothing is registered under: a text constant that the code
    /// joins to "/" and a name (<c>"DismembermentPrefab" + "/" + bone</c>), or that ends in "/" itself. A finding
    /// reads <c>folder: NAME/, loaded by TYPE.METHOD, holds nothing registered</c>.
    /// </summary>
    /// <para>
    /// A folder that code registers into while the game runs (the hub's controllers, built for the running world)
    /// is not empty, and a type that the running game rightly never places loads nothing.
    /// </para>
    internal static void EmptyFolders(
        IEnumerable<Assembly> assemblies,
        IReadOnlyCollection<string> registered,
        ISet<string> rightlyUnplaced,
        List<string> findings
    )
    {
        var list = assemblies.ToList();
        var registeredByCode = FoldersRegisteredByCode(list);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (folder, type, where) in FoldersLoaded(list))
            if (
                !rightlyUnplaced.Contains(type)
                && !registeredByCode.Contains(folder)
                && !registered.Any(p => p.StartsWith(folder, StringComparison.Ordinal))
            )
                found.Add($"folder: {folder}, loaded by {where}, holds nothing registered");
        findings.AddRange(found);
    }

    /// <summary>The folders that a method which registers assets names.</summary>
    static HashSet<string> FoldersRegisteredByCode(IEnumerable<Assembly> assemblies)
    {
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        foreach (var type in LoadableTypes(assembly))
        foreach (var method in MethodsOf(type))
            if (CallsAssets(method, "Register"))
                foreach (var (op, operand) in Instructions(method))
                    if (op == OpCodes.Ldstr && method.Module.ResolveString(operand) is { } text && text.EndsWith('/'))
                        folders.Add(text);
        return folders;
    }

    /// <summary>Each folder that code names, with "/" at its end, and the first method that names it.</summary>
    internal static IEnumerable<(string Folder, string Type, string Where)> FoldersLoaded(
        IEnumerable<Assembly> assemblies
    )
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
        foreach (var type in LoadableTypes(assembly))
        foreach (var method in MethodsOf(type))
        {
            if (!LoadsAssets(method))
                continue;
            var code = Instructions(method).ToList();
            string? last = null;
            for (int i = 0; i < code.Count; i++)
            {
                var (op, operand) = code[i];
                string? text = op == OpCodes.Ldstr ? method.Module.ResolveString(operand) : null;
                string? folder =
                    text == "/" && last is not null ? last + "/"
                    : text is { Length: > 1 } && text.EndsWith('/') ? text
                    : null;
                if (folder is not null && ReadsAsFolder(folder) && LoadsSoon(method, code, i) && seen.Add(folder))
                    yield return (folder, Name(OwningType(type)), $"{Name(OwningType(type))}.{MethodName(method)}");
                last = text;
            }
        }
    }

    /// <summary>
    /// Whether the name being built at instruction <paramref name="at"/> goes to a load within the next few
    /// instructions, or to the test of each registered path's start: a name only kept or shown is no load.
    /// </summary>
    static bool LoadsSoon(MethodBase method, List<(OpCode Op, int Operand)> code, int at)
    {
        for (int i = at + 1; i < Math.Min(code.Count, at + 8); i++)
        {
            var (op, operand) = code[i];
            if (op == OpCodes.Ldstr && !(i == at + 1 && method.Module.ResolveString(operand) == "/"))
                return false;
            if ((op == OpCodes.Call || op == OpCodes.Callvirt) && Resolve(method, operand) is MethodInfo m)
            {
                if (m.DeclaringType == typeof(Engine.Assets.Assets) && m.Name is "Load" or "TryLoad")
                    return true;
                if (m.DeclaringType == typeof(string) && m.Name == "StartsWith")
                    return true;
            }
        }
        return false;
    }

    static bool ReadsAsFolder(string folder) =>
        folder.Length > 1
        && folder[0] != '/'
        && folder[..^1].All(static c => char.IsLetterOrDigit(c) || c is '_' or '/' or '-');

    /// <summary>Whether a method loads or looks up registered assets by name.</summary>
    static bool LoadsAssets(MethodBase method) =>
        CallsAssets(method, "Load", "TryLoad", "IsRegistered", "get_RegisteredPaths");

    static bool CallsAssets(MethodBase method, params string[] names)
    {
        foreach (int token in Tokens(method))
            if (
                Resolve(method, token) is MethodInfo m
                && m.DeclaringType == typeof(Engine.Assets.Assets)
                && names.Contains(m.Name)
            )
                return true;
        return false;
    }

    static Type OwningType(Type type)
    {
        var t = type;
        while (t.DeclaringType is { } outer && t.Name.StartsWith('<'))
            t = outer;
        return t;
    }
}
