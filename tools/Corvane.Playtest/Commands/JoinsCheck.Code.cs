/*
 * Reads compiled method bodies through reflection to learn which types they add to scene objects.
 * One scan visits each method and constructor of the given assemblies, turns its tokens into
 * members with Resolve, and sorts them into concrete adds, generics that add a type parameter, and
 * closed uses of generics. Once the scan is over, the last two are joined to give the remaining
 * types. The helpers for types, methods and tokens keep no state between calls, and the search for
 * loaded folders uses them too.
 */
using System.Reflection;
using System.Reflection.Emit;
using Corvane.Engine.Scenes;

namespace Corvane.Playtest.Commands;

static partial class JoinsCheck
{
    /// <summary>
    /// The component types that code adds while the game runs: every <c>AddComponent&lt;T&gt;()</c> in the compiled
    /// code of the given assemblies (the one <c>AddComponent(Type)</c> there copies a component that already exists). A call whose type is a generic
    /// parameter (a singleton base that makes its T) adds each type that the code uses that generic with.
    /// </summary>
    internal static HashSet<Type> TypesAddedByCode(IEnumerable<Assembly> assemblies)
    {
        var added = new HashSet<Type>();
        // Generic definitions (types or methods) whose parameter at an index is added when they are used.
        var addingTypeParameters = new HashSet<(Type Definition, int Index)>();
        var addingMethodParameters = new HashSet<(MethodInfo Definition, int Index)>();
        // Uses are kept until the scan ends, because a use may be read before the generic body
        // that holds the add.
        var usedGenericTypes = new HashSet<Type>();
        var usedGenericMethods = new HashSet<MethodInfo>();
        foreach (var assembly in assemblies)
        foreach (var type in LoadableTypes(assembly))
        foreach (var method in MethodsOf(type))
        foreach (int operand in Tokens(method))
        {
            MemberInfo? member = Resolve(method, operand);
            // Only closed types count, as an open one has no concrete argument to add. A class
            // deriving from Base<Foo> is enough of a use, since its constructor calls that of
            // Base<Foo>.
            if (member?.DeclaringType is { IsGenericType: true, ContainsGenericParameters: false } owner)
                usedGenericTypes.Add(owner);
            if (member is MethodInfo { IsGenericMethod: true, ContainsGenericParameters: false } generic)
                usedGenericMethods.Add(generic);
            if (member is MethodInfo { Name: "AddComponent", IsGenericMethod: true } call && IsEngineAdd(call))
                NoteAdded(call.GetGenericArguments()[0], added, addingTypeParameters, addingMethodParameters);
        }
        // A generic used with concrete types adds them where its parameter is added (one level suffices here).
        foreach (var used in usedGenericTypes)
        {
            var definition = used.GetGenericTypeDefinition();
            var args = used.GetGenericArguments();
            // If Base<T> calls AddComponent<T>(), the scan stored (Base<>, 0); a use of Base<Foo>
            // then has Foo at index 0, so Foo is added.
            for (int i = 0; i < args.Length; i++)
                if (addingTypeParameters.Contains((definition, i)) && IsComponent(args[i]))
                    added.Add(args[i]);
        }
        foreach (var used in usedGenericMethods)
        {
            var definition = used.GetGenericMethodDefinition();
            var args = used.GetGenericArguments();
            for (int i = 0; i < args.Length; i++)
                if (addingMethodParameters.Contains((definition, i)) && IsComponent(args[i]))
                    added.Add(args[i]);
        }
        return added;
    }

    static void NoteAdded(
        Type argument,
        HashSet<Type> added,
        HashSet<(Type, int)> typeParameters,
        HashSet<(MethodInfo, int)> methodParameters
    )
    {
        if (!argument.IsGenericParameter)
        {
            added.Add(argument);
            return;
        }
        // The method must be tested first: a method's type parameter also has a DeclaringType, the
        // class around the method, and would be stored under the wrong definition.
        if (argument.DeclaringMethod is MethodInfo method)
            methodParameters.Add(
                (
                    method.IsGenericMethodDefinition ? method : method.GetGenericMethodDefinition(),
                    argument.GenericParameterPosition
                )
            );
        else if (argument.DeclaringType is { } type)
            typeParameters.Add(
                (
                    type.IsGenericTypeDefinition ? type : type.GetGenericTypeDefinition(),
                    argument.GenericParameterPosition
                )
            );
    }

    /// <summary>
    /// The name AddComponent alone is not enough: the declaring type must live in SceneObject's
    /// assembly or have the simple name InjectEntity, whatever its namespace.
    /// </summary>
    static bool IsEngineAdd(MethodInfo call) =>
        call.DeclaringType == typeof(SceneObject)
        || call.DeclaringType?.Assembly == typeof(SceneObject).Assembly
        || call.DeclaringType?.Name == "InjectEntity";

    /// <summary>
    /// IsSubclassOf is strict, so Component itself does not pass.
    /// </summary>
    static bool IsComponent(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract;

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // Types holds null for each type that failed to load; OfType drops those, so the rest
            // are still scanned.
            return e.Types.OfType<Type>();
        }
    }

    /// <summary>
    /// DeclaredOnly keeps an inherited body from being read again for each subclass.
    /// </summary>
    const BindingFlags AllDeclared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        foreach (var m in type.GetMethods(AllDeclared))
            yield return m;
        // GetMethods leaves constructors out, yet field initialisers and static constructors hold
        // calls too.
        foreach (var c in type.GetConstructors(AllDeclared))
            yield return c;
    }

    static MemberInfo? Resolve(MethodBase method, int token)
    {
        try
        {
            // Inside a generic definition these are its own parameters, so AddComponent<T>()
            // resolves with T as the argument, which NoteAdded relies on.
            Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return method.Module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (Exception e)
            when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException)
        {
            // Callers match the result against a pattern, so null just skips the token.
            return null;
        }
    }

    /// <summary>
    /// Keys are signed: the two-byte opcode ceq (FE 01) sits under -511, so a lookup must form its
    /// key the same way.
    /// </summary>
    static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(static f => (OpCode)f.GetValue(null)!)
        .ToDictionary(static o => o.Value);

    /// <summary>The instructions of a method body that name a member or a type, with their token.</summary>
    static IEnumerable<int> Tokens(MethodBase method) =>
        Instructions(method)
            .Where(static i =>
                i.Op.OperandType
                    is OperandType.InlineMethod
                        or OperandType.InlineTok
                        or OperandType.InlineType
                        or OperandType.InlineField
            )
            .Select(static i => i.Operand);
}
